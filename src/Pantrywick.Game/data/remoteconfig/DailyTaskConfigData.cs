namespace QuarnProj;

/// <summary>The remote record of the daily tasks: the switch, the length of a task day and the level that opens them.</summary>
public sealed class DailyTaskConfigData
{
    public bool isDailyTaskOn;

    /// <summary>Length of a task day in minutes of the game clock.</summary>
    public int resetTime;

    /// <summary>Progress level from which the feature is on; a record without it opens at once.</summary>
    public Level openLevel = new();
}
