/*
 * Closes on either answer, logging out through FacebookManager first when confirmed.
 */
namespace QuarnProj;

public sealed class SureLogOutPopup : PopUpView
{
    public void OnLogout()
    {
        FacebookManager.Instance?.LogoutToFb();
        HideView();
    }

    public void OnCancel() => HideView();
}
