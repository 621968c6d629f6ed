/*
 * Holds a slot for each popup of the social login flow and switches between them. Most Active
 * methods go through ShowOnly, which runs DeActiveAllObject and then shows the popup asked for.
 * The connecting popup is handled apart: one method shows it over whatever is open, another hides
 * it. SocialLoginViewBuilder fills the slots after adding this component, so a slot is checked
 * before it is used.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The popups of the login flow. They are exclusive: every show but the connecting popup's closes the others first.
/// </summary>
public sealed class FacebookUIHandler : Behaviour
{
    public FacebookLoginView? facebookLoginPanel;
    public FacebookConnectingView? facebookConnectingPanel;
    public FacebookLoginFailedView? facebookFailedPanel;
    public FacebookLoginSuccessView? facebookSuccessPanel;
    public FacebookDataProgressView? facebookProgressPanel;
    public FacebookLogoutView? facebookLogoutPanel;
    public FacebookDisconnectedView? facebookDisconnectedView;
    public FacebookNewAccountCretedView? facebookNewAccountCretedView;
    public FacebookAccountSwitchView? facebookAccountSwitchView;

    /// <summary>
    /// Built anew from the fields on each use, so slots filled after creation are seen; entries may
    /// be null. A new popup must be listed here, or DeActiveAllObject leaves it open.
    /// </summary>
    private IEnumerable<PopUpView?> All =>
    [
        facebookLoginPanel, facebookConnectingPanel, facebookFailedPanel, facebookSuccessPanel, facebookProgressPanel,
        facebookLogoutPanel, facebookDisconnectedView, facebookNewAccountCretedView, facebookAccountSwitchView,
    ];

    /// <summary>Deactivates every login popup at once, without animations.</summary>
    public void DeActiveAllObject()
    {
        foreach (var popup in All)
        {
            if (popup.IsAlive() && popup!.SceneObject.ActiveSelf)
            {
                popup.RemovePopUpOnly();
                popup.HideViewOnly();
            }
        }

        // The progress choice's confirmation belongs to the progress popup.
        var confirmation = facebookProgressPanel?.facebookDataProgressConformationView;
        // The confirmation has no entry in All, so it is reached through the progress popup that
        // holds it.
        if (confirmation.IsAlive() && confirmation!.SceneObject.ActiveSelf)
        {
            confirmation.RemovePopUpOnly();
            confirmation.HideViewOnly();
        }
    }

    public void ActiveFacebookFailedPopup() => ShowOnly(facebookFailedPanel);

    public void ActiveFacebookSucessPopup() => ShowOnly(facebookSuccessPanel);

    public void ActiveFacebookProgressPopup() => ShowOnly(facebookProgressPanel);

    public void ActiveFacebookLogoutPopup() => ShowOnly(facebookLogoutPanel);

    public void ActiveFacebookDisconnectedPopup() => ShowOnly(facebookDisconnectedView);

    public void ActiveFacebookNewAccountCreatedPopUp() => ShowOnly(facebookNewAccountCretedView);

    public void ActiveFacebookAccountSwitchPopUp() => ShowOnly(facebookAccountSwitchView);

    public void ActiveFacebookConnectingPopup()
    {
        if (facebookConnectingPanel.IsAlive())
        {
            facebookConnectingPanel!.ShowView();
        }
    }

    public void ActiveFacebookLoadingPopup()
    {
        // Hides rather than shows: only the connecting popup goes, and the others stay as they
        // are.
        if (facebookConnectingPanel.IsAlive())
        {
            facebookConnectingPanel!.HideViewOnly();
        }
    }

    public void ActiveFacebookLoginPopup()
    {
    }

    public void Init()
    {
    }

    private void ShowOnly(PopUpView? popup)
    {
        // Closing comes first and includes the requested popup if it was open. If its slot is
        // empty, the others are still closed and nothing is shown.
        DeActiveAllObject();
        if (popup.IsAlive())
        {
            popup!.ShowView();
        }
    }
}
