using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's auto-open member for the spin: once a session, when a free spin is due and the wheel is unlocked, the wheel opens by itself.</summary>
public class DailySpinAutoOpenChecker : BaseAutoOpenChecker
{
    private static BaseView? View => MapSceneUIManager.Instance?.panelDailySpinView;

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

    private static void Open()
    {
        View!.ShowView();
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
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
