/*
 * Shows the claim popup when GameForceUpdateManager reports a reward to get, either at once
 * through OnCheckForPopUpOpen or in a routine the chain waits on. Both paths test the same
 * condition and need a live view; the routine then runs until that view is hidden or destroyed.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Opens the update-reward popup on the map when a reward promised by the forced update is due.</summary>
public class ForceUpdateRewardClaimAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>The claim popup; the map's when left empty.</summary>
    public ForceUpdateRewardClaimView? claimView;

    private ForceUpdateRewardClaimView? View =>
        claimView.IsAlive() ? claimView : MapSceneUIManager.Instance?.panelForceUpdateRewardClaimView;

    public bool IsViewOpenConditionPassed() => GameForceUpdateManager.Instance?.CheckForForceUpdateRewardGet() == true;

    public override bool OnCheckForPopUpOpen()
    {
        var view = View;
        if (!IsViewOpenConditionPassed() || !view.IsAlive())
        {
            return false;
        }

        view!.ShowView();
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    public override void OnInitAutoOpenChecker()
    {
    }

    public override void IncrementSkipCount()
    {
    }

    private IEnumerator OpenAndWait()
    {
        var view = View;
        if (!IsViewOpenConditionPassed() || !view.IsAlive())
        {
            yield break;
        }

        view!.ShowView();
        // Polls the view picked at the start, so a change of claimView meanwhile does not switch
        // the wait to another popup.
        while (view.IsAlive() && view.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }
}
