namespace QuarnProj;

/// <summary>Passes once the daily tasks' open level is reached; the remote switch is not part of it.</summary>
public class DailyTaskButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed() =>
        Utility.IsLevelReachedOrPassed(DailyTaskManager.Instance?.config()?.openLevel ?? new Level());
}
