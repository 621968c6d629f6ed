using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The sign-in did not complete: Retry asks again, Close answers the waiting login with a failure.</summary>
public sealed class FacebookLoginFailedView : SocialPopupView
{
    public GameLoginType loginFailedType;

    public override void ShowView()
    {
        loginFailedType = GameLoginManager.Instance?.TryLoginType ?? GameLoginType.FACEBOOK;
        Log.Info("Login failed for " + loginFailedType);
        SceneObject.SetActive(true);
        SetPlatformPicture();
        base.ShowView();
    }

    public override void OnBackButtonPressed() => OnClose();

    public void OnClose()
    {
        // The sign-in itself may have answered already (Cancel does); only a login still waiting hears the failure.
        if (GameLoginManager.Instance is { IsWaitingForSocialAnswer: true } login)
        {
            login.OnLoginWithFacebookResult(false);
        }

        HideView();
    }

    public void OnRetry()
    {
        HideView();
        Log.Info("FacebookLoginFailedView OnRetry Logintype " + loginFailedType);
        if (loginFailedType == GameLoginType.FACEBOOK && GameLoginManager.Instance is { } login)
        {
            // Through the game login, so the new attempt's answer is waited for (and bounded) like the first.
            login.OnLoginWithFacebook();
        }
        else if (loginFailedType == GameLoginType.FACEBOOK && FacebookManager.Instance is { } manager)
        {
            manager.OnLoginToFacebook(LoginApplyType.Customlogin);
        }
        else
        {
            Log.Info("Exception Logintype not implemented");
        }
    }
}
