using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The social sign-in while none is built in: no token, and every sign-in answers "no" a frame later.</summary>
public sealed class NoSocialLogin : ISocialLoginBridge
{
    public string FbAccessToken => string.Empty;

    public LoginApplyType facebookLoginApplyType { get; set; } = LoginApplyType.None;

    public bool isAccountRelogin => false;

    public void OnLoginToFacebook(LoginApplyType loginApplyType)
    {
        facebookLoginApplyType = loginApplyType;
        MainThreadDispatcher.Post(() =>
        {
            facebookLoginApplyType = LoginApplyType.None;
            GameLoginManager.Instance?.OnLoginWithFacebookResult(false);
        });
    }

    public void LogoutToFb()
    {
    }

    public void ActiveFacebookFailedPopup() => Log.Info("Login failed");

    public void ActiveFacebookSuccessPopup() => Log.Info("Login succeeded");

    public void CloseAllSocialPopups()
    {
    }
}
