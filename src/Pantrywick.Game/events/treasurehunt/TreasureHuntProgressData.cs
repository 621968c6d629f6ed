namespace QuarnProj;

/// <summary>The player's treasure-hunt record, stored as JSON under "TreasureHuntCurrentDataKey".</summary>
public sealed class TreasureHuntProgressData
{
    public bool isCurrentSetComplete;
    public int currentSetIndex;

    /// <summary>Cards of the set taken today, so also the index of the front card.</summary>
    public int lastCollectedCardIndex;

    public bool canAutoOpenTreasureHunt;

    public void CompleteCurrentSet() => isCurrentSetComplete = true;
}
