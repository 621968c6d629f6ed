namespace QuarnProj;

/// <summary>The player's record of one token event, stored as JSON under the event's own preference key.</summary>
public sealed class TokenEventPlayerData
{
    public int playerTokenCount;
    public int playerKeyCount;
    public int playerBoardIndex;
    public int requiredKeysTargetIdx;
    public int dieThrownCount;
    public int rewardBucketIdx;

    /// <summary>The slot's start as text when the record was made; stored, not read back.</summary>
    public string startDateAsUniqueId = string.Empty;

    public bool tutorialShown;
    public List<TileStatus> tileStatusList = new();
    public bool areDefaultTilesSet;
    public int decorIndex;
    public bool isInitFirstTime;
}
