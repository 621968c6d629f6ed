/*
 * Fills the popup with the platform's name and picture each time it is shown.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shown while the social sign-in runs; it cannot be dismissed.</summary>
public sealed class FacebookConnectingView : SocialPopupView
{
    public const string connectingTextFormat = "Connecting to {0}.";

    public Text? connectingText;

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        SetUI();
    }

    /// <summary>
    /// The empty body replaces the inherited handling, so the back button has no effect here.
    /// </summary>
    public override void OnBackButtonPressed()
    {
    }

    public void SetUI()
    {
        UiLabel.Set(connectingText, Format(connectingTextFormat));
        SetPlatformPicture();
    }
}
