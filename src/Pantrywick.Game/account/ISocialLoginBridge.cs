namespace QuarnProj;

/// <summary>
/// What the backend login needs of the social sign-in and its popups. The social login sets
/// <see cref="SocialLoginBridge.Current"/>; while unset, <see cref="NoSocialLogin"/> stands in (no token,
/// every sign-in answered "no").
/// </summary>
public interface ISocialLoginBridge
{
    /// <summary>The stored social access token; empty when none.</summary>
    string FbAccessToken { get; }

    /// <summary>How the running social login was started; None when none runs.</summary>
    LoginApplyType facebookLoginApplyType { get; set; }

    /// <summary>The login is a relogin of the account already on the device.</summary>
    bool isAccountRelogin { get; }

    /// <summary>
    /// Starts the social sign-in. Answer exactly once through <see cref="GameLoginManager.OnLoginWithFacebookResult"/>
    /// (Cancel answers false); the game waits at most the social time-out, then goes on as a guest, and an answer
    /// after it is refused (a yes is undone with <see cref="LogoutToFb"/>).
    /// </summary>
    void OnLoginToFacebook(LoginApplyType loginApplyType);

    /// <summary>Logs out of the social network and clears its stored token.</summary>
    void LogoutToFb();

    /// <summary>Shows the login-failed popup (with its retry).</summary>
    void ActiveFacebookFailedPopup();

    /// <summary>Shows the login-success popup.</summary>
    void ActiveFacebookSuccessPopup();

    /// <summary>Closes every social popup.</summary>
    void CloseAllSocialPopups();

    /// <summary>Shows the popup that tells of a new account made for this device's progress.</summary>
    void ShowNewAccountPopup()
    {
    }
}
