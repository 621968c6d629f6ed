using System.Collections;
using Brask.DailyMission;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The chain's daily-mission member: the mission popup opens on the first visit after the missions open, after a
/// level that made a milestone chest ready, and once after a new mission day began.
/// </summary>
public sealed class DailyMissionAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>Progress levels at which the after-level rule is suppressed.</summary>
    public List<Level> dontShowInLevels = new();

    private static DailyMissionView? View => MapSceneUIManager.Instance?.dailyMisssionUIManager?.dailyMissionView;

    public bool IsViewOpenConditionPassed()
    {
        var manager = DailyMissionManager.Instance;
        if (manager == null || !manager.IsSystemActive() || !AutoOpenRules.HasProgress())
        {
            return false;
        }

        var openAt = manager.dailyMissionSO.openAt;
        var unlocked = new Level(openAt.worldId, openAt.restaurantId, openAt.levelNumber + 1);
        if (Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), unlocked) == CompareLevelResult.Equal)
        {
            return true;
        }

        if (AutoOpenRules.IsEnteredFromLevel() && AutoOpenRules.IsNormalRestaurant() && Utility.IsLevelReachedOrPassed(openAt) &&
            !AutoOpenRules.IsCurrentLevelIn(dontShowInLevels) && manager.IsPlayerProgressEnoughToOpenChest())
        {
            return true;
        }

        return manager.CurrentPlayerData.canAutoShowPopup && !manager.IsAllMissionDone();
    }

    public override bool OnCheckForPopUpOpen()
    {
        Log.Info("Check For Auto open");
        return IsViewOpenConditionPassed() && Open();
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static bool Open()
    {
        var view = View;
        if (!view.IsAlive())
        {
            return false;
        }

        // As the home view's mission button does: the popup replaces the home view and brings it back.
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        view!.ShowView();
        return true;
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        DailyMissionManager.Instance!.CurrentPlayerData.canAutoShowPopup = false;
        var view = View;
        while (IsUp(view))
        {
            yield return null;
        }
    }
}
