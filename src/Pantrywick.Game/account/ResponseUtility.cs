using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Maps failed backend requests onto the login state and the social-login popups.</summary>
public static class ResponseUtility
{
    private static PlayFabLogin? Login => PlayFabManager.Instance?.playFabLoginAPI;

    /// <summary>A failed token login: state failed, the failed popup, and the social login undone.</summary>
    public static void OnPlayFabLoginFailError(PlayFabError error)
    {
        SetFailed(error);
        SocialLoginBridge.Current.ActiveFacebookFailedPopup();
        SocialLoginBridge.Current.LogoutToFb();
    }

    public static void OnPlayfabErrorLogout(PlayFabError error)
    {
        SetFailed(error);
        SocialLoginBridge.Current.LogoutToFb();
    }

    public static void OnPlayFabError(PlayFabError error)
    {
        Log.Info($"Backend request failed: {error.GenerateErrorReport()}");
        SocialLoginBridge.Current.ActiveFacebookFailedPopup();
    }

    public static void OnPlayFabDataReceiveError(PlayFabError error) => OnPlayFabError(error);

    /// <summary>A failed upload tells the player only when the player's own action sent it.</summary>
    public static void OnPlayFabDataSendError(PlayFabError error)
    {
        Log.Info($"Backend upload failed: {error.GenerateErrorReport()}");
        if (PlayFabManager.Instance?.playfabPlayerDataHandler?.currentOperationDataSendType == DataSendType.CustomSend)
        {
            SocialLoginBridge.Current.ActiveFacebookFailedPopup();
        }
    }

    public static void OnPlayFabLoginFailError_Apple(PlayFabError error) => SetFailed(error);

    public static void OnPlayfabErrorLogout_Apple(PlayFabError error) => SetFailed(error);

    private static void SetFailed(PlayFabError error)
    {
        Log.Info($"Backend login failed: {error.GenerateErrorReport()}");
        if (Login is { } login)
        {
            login.loginState = PlayfabLoginState.LogginFailed;
        }
    }
}
