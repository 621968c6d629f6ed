namespace Brask.DailyTask;

/// <summary>A daily-mission kind: the text a weekday's mission counts (its <c>dailyMissionType</c>).</summary>
public sealed record TaskId
{
    public string id = string.Empty;

    public TaskId()
    {
    }

    public TaskId(string id)
    {
        this.id = id;
    }
}
