namespace Brask.DailyMission;

/// <summary>A condition that can fail the day's mission; it is handed what to run when it does.</summary>
public abstract class BaseTaskFailConditionSO
{
    public abstract void Init(Action action);
}
