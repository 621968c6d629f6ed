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
        GameLoginManager.Instance?.OnLoginWithFacebookResult(false);
        HideView();
    }

    public void OnRetry()
    {
        HideView();
        Log.Info("FacebookLoginFailedView OnRetry Logintype " + loginFailedType);
        if (loginFailedType == GameLoginType.FACEBOOK && FacebookManager.Instance is { } manager)
        {
            manager.facebookLoginApplyType = LoginApplyType.Customlogin;
            manager.LoginToFb();
        }
        else
        {
            Log.Info("Exception Logintype not implemented");
        }
    }
}
