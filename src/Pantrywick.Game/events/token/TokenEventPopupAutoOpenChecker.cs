using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A chain member for one of the token event's popups: when the popup's rule holds it opens the popup and hides the
/// home view; its routine lasts while the popup is open.
/// </summary>
public abstract class TokenEventPopupAutoOpenChecker : BaseAutoOpenChecker
{
    public HomeView? homeView;

    protected abstract PopUpView? Popup { get; }

    protected abstract bool CanShowPopup();

    protected abstract void ShowPopup();

    /// <summary>What the routine does beyond the immediate check when it opens the popup.</summary>
    protected virtual void OnOpenedByRoutine()
    {
    }

    public override bool OnCheckForPopUpOpen()
    {
        if (!Popup.IsAlive() || !CanShowPopup())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        ShowPopup();
        homeView?.HideView();
    }

    private IEnumerator OpenAndWait()
    {
        if (!Popup.IsAlive() || !CanShowPopup())
        {
            yield break;
        }

        Open();
        OnOpenedByRoutine();
        var popup = Popup;
        while (IsUp(popup))
        {
            yield return null;
        }
    }
}
