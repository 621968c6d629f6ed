using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The chain's treasure-hunt member: the popup opens by itself when the hunt runs and its flag is up (a map arrival
/// from the start screen, or after more than two won levels this session). Its routine spends the flag and lasts
/// while the popup is open; the immediate check opens the popup without spending anything.
/// </summary>
public sealed class TreasureHuntAutoOpenChecker : BaseAutoOpenChecker
{
    public TreasureHuntHandler? handler;
    public HomeView? homeView;

    private bool IsViewOpenConditionPassed() => handler.IsAlive() && handler!.CanShow() && handler.treasureHuntPopup.IsAlive();

    public bool TreasureHuntScreenViewOpen => handler?.treasureHuntPopup is { } popup && popup.IsAlive() && popup.SceneObject.ActiveSelf;

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        handler!.treasureHuntPopup!.ShowView();
        homeView?.HideView();
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        Open();
        handler!.OnAutoOpened();
        while (TreasureHuntScreenViewOpen)
        {
            yield return null;
        }
    }
}
