using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>Shows the map's daily task button while the feature is on, and reports once per installation that the player became eligible.</summary>
public class DailyTaskViewUIButtonEnabler : UIButtonEnabler
{
    public const string QuestEligibleStatePrefsKey = "QuestEligibleEventState";

    public bool IsQuestEligibleCalled
    {
        get => Prefs.GetInt(QuestEligibleStatePrefsKey) == 1;
        set
        {
            Prefs.SetInt(QuestEligibleStatePrefsKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public override void CheckForButtonEnable()
    {
        var on = DailyTaskManager.Instance?.isDailyTaskOn() == true;
        SceneObject.SetActive(on);
        if (on && !IsQuestEligibleCalled)
        {
            AnalyticsManager.DailyTask_LogQuestIsEligible();
            IsQuestEligibleCalled = true;
        }
    }
}
