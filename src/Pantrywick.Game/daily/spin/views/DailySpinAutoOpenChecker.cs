using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's auto-open member for the spin: once a session, when a free spin is due and the wheel is unlocked, the wheel opens by itself.</summary>
public class DailySpinAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>The map's spin opener, handed over by the map's builder.</summary>
    public DailySpinOpeners? openers;

    private DailySpinView? View => openers.IsAlive() ? openers!.spinView : null;

    public bool IsViewOpenConditionPassed() => DailySpinManager.Instance?.CanShow() == true;

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed() || !View.IsAlive())
        {
            return false;
        }

        Open();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private void Open()
    {
        View!.ShowView();
        openers!.homeView?.HideView();
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !View.IsAlive())
        {
            yield break;
        }

        Open();
        DailySpinManager.Instance!.isFirstInitOfSession = false;
        var view = View;
        while (view.IsAlive() && view!.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }
}
