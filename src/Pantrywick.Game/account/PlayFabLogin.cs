using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The backend token login, the start-up login, the logout and the stored login. Each login attempt owns its
/// answer and its time-out: starting another one drops the earlier one's, so a stale answer or expiry never
/// touches the newer login. Credentials go to the protected store only and never to the log.
/// </summary>
public sealed class PlayFabLogin : Behaviour
{
    public const string AuthenticationKey = "Authentication_Key";
    public const string LastLoginKey = "PlayFab_Last_Login_Key";
    public const string LastLoginFormat = "MM/dd/yyyy HH:mm:ss";

    public PlayfabLoginState loginState = PlayfabLoginState.None;
    public LoginApplyType loginApplyType = LoginApplyType.None;

    /// <summary>The account manager; <see cref="PlayFabManager.Instance"/> while unset.</summary>
    public PlayFabManager? playFabManager;

    private int _attempt;

    private PlayFabManager? Manager => playFabManager ?? PlayFabManager.Instance;

    private IPlayFabBackend? Backend => Manager?.backend;

    /// <summary>The number of the latest login attempt (0 before the first).</summary>
    public int CurrentAttempt => _attempt;

    public LoginApplyType GetLoginApplyType() => loginApplyType;

    /// <summary>The token login (see the class summary for how attempts are kept apart).</summary>
    public void LoginWithAccessToken(string accessToken, LoginApplyType loginApplyType)
    {
        var manager = Manager;
        var backend = Backend;
        if (manager == null || backend == null)
        {
            Log.Error("Backend login asked without the account manager or its service");
            return;
        }

        var attempt = ++_attempt;
        loginState = PlayfabLoginState.Connecting;
        this.loginApplyType = loginApplyType;
        Log.Info($"Backend login ({GameLoginManager.Instance?.GameLoginType ?? GameLoginType.NONE}, {loginApplyType}) to title {backend.TitleId}");
        backend.LoginWithFacebook(
            new LoginWithFacebookRequest { AccessToken = accessToken ?? string.Empty, CreateAccount = true },
            result => { if (IsCurrent(attempt)) { OnLoginWithCustomIdSuccess(result); } },
            error => { if (IsCurrent(attempt)) { OnLoginWithCustomIDFailed(error); } });
        manager.OnLoginWithFacebookAccessTokenProcessStart();
    }

    /// <summary>The start-up login: with a stored social token and the FACEBOOK type, a token login; else both logouts and start-up goes on.</summary>
    public void AutoLogin()
    {
        var token = SocialLoginBridge.Current.FbAccessToken;
        if (!string.IsNullOrEmpty(token) && GameLoginManager.Instance?.GameLoginType == GameLoginType.FACEBOOK)
        {
            LoginWithAccessToken(token, LoginApplyType.Autologin);
            return;
        }

        SocialLoginBridge.Current.LogoutToFb();
        LogOutFromPlayFab();
        Log.Info("Exception Invalid Type");
        if (Manager is { } manager)
        {
            manager.loginProcess.isLoginProcessDone = true;
            manager.loginProcess.loginResult = false;
        }
    }

    /// <summary>Clears the session everywhere, stores the empty login and sets the type to GUEST. A login still on its way is dropped.</summary>
    public void LogOutFromPlayFab()
    {
        _attempt++;
        Manager?.StopLoginTimeOut();
        if (Manager is { } manager)
        {
            manager.playFabAuthentication.ForgetAllCredentials();
            manager.lastLoginTime = null;
        }

        Backend?.ForgetAllCredentials();
        ProtectedLoginStore.Current.SetString(AuthenticationKey, string.Empty);
        GameLoginManager.Instance?.SetGameLoginType(GameLoginType.GUEST);
    }

    /// <summary>Copies the context into the service client and stores it (protected) under "Authentication_Key".</summary>
    public void SetPlayFabAuthentication(PlayFabAuthenticationContext context)
    {
        Backend?.AuthenticationContext.CopyFrom(context);
        ProtectedLoginStore.Current.SetString(AuthenticationKey, Json.Serialize(context));
    }

    /// <summary>The login time-out ran out: the player is told and goes on as a guest.</summary>
    public void OnConnectionTimeOut()
    {
        loginState = PlayfabLoginState.TimeOut;
        SocialLoginBridge.Current.ActiveFacebookFailedPopup();
        GameLoginManager.Instance?.SetGameLoginType(GameLoginType.GUEST);
    }

    /// <summary>The success popup, for a login the player started with a stored social token.</summary>
    public void ActivateFacebookSuccessPopup()
    {
        var social = SocialLoginBridge.Current;
        if (string.IsNullOrEmpty(social.FbAccessToken) || social.facebookLoginApplyType != LoginApplyType.Customlogin)
        {
            return;
        }

        social.CloseAllSocialPopups();
        PlayFabManager.HideProcessingPopup();
        social.ActiveFacebookSuccessPopup();
    }

    /// <summary>Restores the stored login when both stored values are present and the last login lies in the past.</summary>
    public bool IsLogin()
    {
        var stored = ProtectedLoginStore.Current.GetString(AuthenticationKey);
        var last = ReadLastLogin();
        if (stored.Length == 0 || last == null || last.Value >= DateTime.UtcNow)
        {
            return false;
        }

        var context = Json.Deserialize<PlayFabAuthenticationContext>(stored);
        if (context == null || Manager is not { } manager)
        {
            return false;
        }

        manager.playFabAuthentication.CopyFrom(context);
        Backend?.AuthenticationContext.CopyFrom(context);
        return true;
    }

    /// <summary>The stored UTC time of the last successful token login, if any.</summary>
    public static DateTime? ReadLastLogin()
    {
        var text = Json.Deserialize<string>(Prefs.GetString(LastLoginKey));
        return DateTime.TryParseExact(text, LastLoginFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var value)
            ? value
            : null;
    }

    /// <summary>A login with the other platform's identity token: success as the token login's, an error only fails the state; no time-out.</summary>
    public void LoginWithApple(string identityToken, LoginApplyType loginApplyType)
    {
        if (Backend is not { } backend)
        {
            return;
        }

        var attempt = ++_attempt;
        loginState = PlayfabLoginState.Connecting;
        this.loginApplyType = loginApplyType;
        backend.LoginWithApple(
            new LoginWithAppleRequest { IdentityToken = identityToken ?? string.Empty, CreateAccount = true },
            result => { if (IsCurrent(attempt)) { OnLoginWithCustomIdSuccess(result); } },
            error => { if (IsCurrent(attempt)) { ResponseUtility.OnPlayFabLoginFailError_Apple(error); } });
    }

    /// <summary>A social account was linked to the logged-in account.</summary>
    public void OnLinkWithFacebookAccountSuccess(LinkResult linkFacebookAccountResult)
    {
        var manager = Manager!;
        var social = SocialLoginBridge.Current;
        if (loginState == PlayfabLoginState.TimeOut)
        {
            PlayFabManager.HideProcessingPopup();
            social.LogoutToFb();
            return;
        }

        GameLoginManager.Instance?.SetGameLoginTypeIfNone(GameLoginType.FACEBOOK);
        StoreLastLogin();
        loginState = PlayfabLoginState.LoggedIn;
        SetPlayFabAuthentication(manager.playFabAuthentication);
        social.ActiveFacebookSuccessPopup();
        CompleteLogin(manager);
    }

    public void OnUnlinkCurrentDeviceIDProcessSuccess(PlayfabUnLinkDeviceIDProcessResult result) => Manager?.LoginWithFacebook();

    public void OnUnlinkCurrentDeviceIDProcessFailure(PlayFabError error)
    {
        loginState = PlayfabLoginState.LogginFailed;
        SocialLoginBridge.Current.ActiveFacebookFailedPopup();
        SocialLoginBridge.Current.LogoutToFb();
    }

    /// <summary>A new record for a new account: built, then uploaded whole, then the new-account popup.</summary>
    public IEnumerator ResetAndWaitForPlayerDataToSend()
    {
        PlayFabManager.ShowProcessingPopup();
        if (DataManager.Instance is { } data)
        {
            yield return data.SetNewPlayerData();
        }

        yield return Wait.Seconds(1f);
        PlayFabManager.HideProcessingPopup();
        Log.Info("Sending Whole Player Data");
        Manager?.playfabPlayerDataHandler?.SendWholePlayerData();
        yield return Wait.Seconds(1f);
        SocialLoginBridge.Current.ShowNewAccountPopup();
    }

    /// <summary>Waits the time-out period in scaled seconds, then times the login out.</summary>
    public IEnumerator TimeOut()
    {
        var period = (Manager?.playfabAPICallTimeoutHandler ?? PlayfabAPICallTimeoutHandler.Instance)?.timeOutPeriod ?? LocalBackendSettings.Current.loginTimeOutSeconds;
        yield return Wait.Seconds(period);
        OnConnectionTimeOut();
    }

    protected override void Start()
    {
        Log.Info("Title Id : " + (Backend?.TitleId ?? string.Empty));
    }

    private bool IsCurrent(int attempt)
    {
        if (attempt == _attempt)
        {
            return true;
        }

        Log.Info($"Backend login: the answer of an earlier attempt ({attempt}) is dropped");
        return false;
    }

    private void OnLoginWithCustomIdSuccess(LoginResult result)
    {
        var manager = Manager!;
        var social = SocialLoginBridge.Current;
        manager.StopLoginTimeOut();
        if (loginState == PlayfabLoginState.TimeOut)
        {
            // The player was already told the login failed and plays as a guest: undo the social login and
            // drop the session, so the game and the service agree.
            Log.Info("Backend login answered after its time-out; it is undone");
            social.LogoutToFb();
            Backend?.ForgetAllCredentials();
            manager.RaiseOnPlayfabLoginStateChange();
            social.facebookLoginApplyType = LoginApplyType.None;
            return;
        }

        GameLoginManager.Instance?.SetGameLoginTypeIfNone(GameLoginType.FACEBOOK);
        manager.lastLoginUserID = manager.playFabAuthentication.PlayFabId ?? string.Empty;
        manager.deviceUserIDBeforeLogin = DataManager.Instance?.playerData?.playerDataUserID ?? string.Empty;
        var context = manager.playFabAuthentication;
        context.ClientSessionTicket = result.SessionTicket;
        context.PlayFabId = result.PlayFabId;
        context.EntityId = result.EntityId;
        context.EntityType = result.EntityType;
        context.EntityToken = result.EntityToken;
        manager.lastLoginTime = result.LastLoginTime;
        Log.Info($"Backend login: account {result.PlayFabId}{(result.NewlyCreated ? " (new)" : string.Empty)}");
        StoreLastLogin();
        loginState = PlayfabLoginState.LoggedIn;
        SetPlayFabAuthentication(context);
        if (result.NewlyCreated)
        {
            StartRoutine(OnSendDataWithNewFacebookAccountCreated());
            return;
        }

        manager.playfabPlayerDataHandler?.GetUserData(result.PlayFabId);
        ActivateFacebookSuccessPopup();
        CompleteLogin(manager);
    }

    private IEnumerator OnSendDataWithNewFacebookAccountCreated()
    {
        var manager = Manager!;
        var social = SocialLoginBridge.Current;
        PlayFabManager.ShowProcessingPopup();
        manager.playfabPlayerDataHandler?.SendWholePlayerData();
        yield return Wait.Seconds(1f);
        PlayFabManager.HideProcessingPopup();
        social.CloseAllSocialPopups();
        PlayFabManager.HideProcessingPopup();
        social.ActiveFacebookSuccessPopup();
        CompleteLogin(manager);
    }

    private static void StoreLastLogin()
    {
        Prefs.SetString(LastLoginKey, Json.Serialize(DateTime.UtcNow.ToString(LastLoginFormat, CultureInfo.InvariantCulture)));
        Prefs.Save();
    }

    private static void CompleteLogin(PlayFabManager manager)
    {
        manager.OnFacebookLoginSuccess();
        manager.RaiseOnPlayfabLoginStateChange();
        SocialLoginBridge.Current.facebookLoginApplyType = LoginApplyType.None;
    }

    private void OnLoginWithCustomIDFailed(PlayFabError error)
    {
        var manager = Manager!;
        manager.OnPlayfabLogin_Failure(error);
        var social = SocialLoginBridge.Current;
        if (social.facebookLoginApplyType != LoginApplyType.None)
        {
            social.CloseAllSocialPopups();
            PlayFabManager.HideProcessingPopup();
        }

        if (loginState == PlayfabLoginState.TimeOut)
        {
            // Already reported as timed out; the late failure changes nothing the player has not seen.
            return;
        }

        ResponseUtility.OnPlayFabLoginFailError(error);
    }
}
