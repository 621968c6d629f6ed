/*
 * Adds the platform's picture to the popup shown after a logout.
 */
namespace QuarnProj;

public sealed class FacebookDisconnectedView : SocialPopupView
{
    public override void ShowView()
    {
        base.ShowView();
        SetPlatformPicture();
    }
}
