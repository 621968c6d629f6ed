namespace QuarnProj;

/// <summary>What one side of the progress choice shows: the account, how far it got, when, and its currencies.</summary>
public sealed class ProgressSideInfo
{
    public string userID = string.Empty;

    /// <summary>The game-wide number of the side's current level; null when the side has no restaurant progress.</summary>
    public int? completedLevels;

    public DateTime time;
    public int coin;
    public int gem;
    public int tickets;
}
