/*
 * Opens the login calendar from the map's popup chain and holds the chain's routine while the
 * calendar is up. Both entry points go through TryOpen, so even the plain check shows the view
 * when it succeeds. Only the routine then waits.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map popup chain's login-reward member: refreshes the reward's state and opens the calendar while a reward waits.</summary>
public class DailyRewardAutoOpenChecker : BaseAutoOpenChecker
{
    public override bool OnCheckForPopUpOpen() => TryOpen(out _);

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static bool TryOpen(out DailyRewardView? view)
    {
        view = null;
        var manager = DailyRewardManager.Instance;
        var ui = DailyRewardUIManager.Instance;
        if (manager == null || ui == null || !manager.IsEnabled())
        {
            return false;
        }

        manager.RefreshSystemState();
        view = ui.dailyRewardView;
        return ui.CanShow() && ui.ShowDailyreward();
    }

    private IEnumerator OpenAndWait()
    {
        if (!TryOpen(out var view))
        {
            yield break;
        }

        // Polls once per frame until the view is hidden or destroyed.
        while (view.IsAlive() && view!.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }
}
