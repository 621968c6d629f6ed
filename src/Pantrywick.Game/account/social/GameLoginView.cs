/*
 * Switches one popup between a guest layout and a signed-in layout. ShowView calls RefreshView,
 * where ResetView first lays out the guest state and SetLoginButtonStates then overrides it if the
 * stored login type is FACEBOOK. The button handlers hide the popup and hand HideView the
 * follow-up step, such as starting a login.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The common login popup behind the save-progress buttons: a guest sees the sign-in button; a signed-in
/// player sees the account and a Disconnect button instead.
/// </summary>
public sealed class GameLoginView : PopUpView
{
    public const string ConnectedAsFormat = "Signed in as {0}";

    public Button? facebookLoginButton;
    public SceneObject? facebookConnectedParent;
    public Text? connectedNameText;

    /// <summary>The invitation to sign in, shown with the sign-in button only.</summary>
    public SceneObject? guestMessage;

    public override void ShowView()
    {
        base.ShowView();
        RefreshView();
    }

    public void RefreshView()
    {
        // The order matters: the reset puts back the guest layout, so a popup last shown signed in
        // doesn't keep that look after a logout.
        ResetView();
        SetLoginButtonStates();
    }

    public void ResetView()
    {
        facebookConnectedParent?.SetActive(false);
        guestMessage?.SetActive(true);
        if (facebookLoginButton != null)
        {
            facebookLoginButton.SceneObject.SetActive(true);
            facebookLoginButton.Interactable = true;
        }
    }

    public void SetLoginButtonStates()
    {
        // With no login manager this compares null with FACEBOOK, which counts as unequal, so the
        // guest layout stays.
        if (GameLoginManager.Instance?.GameLoginType != GameLoginType.FACEBOOK)
        {
            return;
        }

        if (facebookLoginButton != null)
        {
            facebookLoginButton.Interactable = false;
            facebookLoginButton.SceneObject.SetActive(false);
        }

        facebookConnectedParent?.SetActive(true);
        guestMessage?.SetActive(false);
        var name = FacebookManager.Instance?.myFbUserData.name;
        // A translation must keep {0}, or the name is lost. A missing or empty account name falls
        // back to the platform's name.
        UiLabel.Set(connectedNameText, string.Format(GameLocalizationManager.GetTranslation(ConnectedAsFormat), string.IsNullOrEmpty(name) ? SocialPopupView.PlatformName : name));
    }

    public void OnButtonClick_GuestLogin() => HideView(() => { });

    public void OnButtonClick_FacebookLogin() => HideView(() => GameLoginManager.Instance?.OnLoginWithFacebook());

    public void OnButtonClick_FacebookDisconnect() => HideView(() =>
    {
        if (GameLoginManager.Instance is { } login)
        {
            login.TryLoginType = GameLoginType.FACEBOOK;
        }

        FacebookManager.Instance?.facebookUIHandler?.ActiveFacebookLogoutPopup();
    });
}
