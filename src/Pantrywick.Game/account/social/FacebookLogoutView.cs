/*
 * Asks the player to confirm a logout, then carries it out through CheckForLogout, which the
 * confirm handler passes to HideView.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

public sealed class FacebookLogoutView : SocialPopupView
{
    public const string headerTextFormat = "Logout {0}";
    public const string messageTextFormat = "Are you sure you want to Logout from {0}?";

    public Text? headerText;
    public Text? loginMessageText;

    public override void ShowView()
    {
        base.ShowView();
        UiLabel.Set(headerText, Format(headerTextFormat));
        UiLabel.Set(loginMessageText, Format(messageTextFormat));
        SetPlatformPicture();
    }

    public void OnButtonClick_LogoutFromFB() => HideView(CheckForLogout);

    public void CheckForLogout()
    {
        // TryFBLogin sets this type when a sign-in starts; with another type, or no login manager,
        // nothing is logged out.
        if (GameLoginManager.Instance?.TryLoginType == GameLoginType.FACEBOOK)
        {
            // Runs first, so a stored token is already cleared when the disconnected popup opens.
            FacebookManager.Instance?.LogoutToFb();
            FacebookManager.Instance?.facebookUIHandler?.ActiveFacebookDisconnectedPopup();
        }
    }
}
