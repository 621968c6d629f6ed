/*
 * Popup whose two handlers both just close it.
 */
namespace QuarnProj;

public sealed class FacebookLoginView : PopUpView
{
    public void OnClose() => HideView();

    public void OnSure() => HideView();
}
