namespace QuarnProj;

/// <summary>
/// The lives state in the player record. Times are game-clock seconds (device uptime), which restart at a
/// reboot; the anchor pairs one clock reading with the wall clock at the same moment, so after a reboot the
/// stored times can be carried over to the new clock instead of read as long past or far ahead.
/// </summary>
public class MetaSystemPlayerData
{
    public int currentLives;
    public double lastLivesSpendTime;
    public bool isInfinateLivesOn;
    public double infinateLivesOverTime;
    public double infinateLivesStartTime;
    public int numberOfWatchedAdsForGems;
    public double lastTimeAdWatchedForGems;

    /// <summary>A game-clock reading taken in the same run as the stored times; 0 with <see cref="anchorWallTime"/> when never taken.</summary>
    public double anchorClockTime;

    /// <summary>The wall clock (Unix seconds, UTC) at <see cref="anchorClockTime"/>.</summary>
    public double anchorWallTime;

    public bool HasAnchor() => anchorWallTime != 0d || anchorClockTime != 0d;

    /// <summary>New-record values: full lives, as the lives configuration gives them.</summary>
    public void SetInitialData() => SetInitialData(MetaSystemManager.ConfiguredMaxLivesCount);

    public void SetInitialData(int maxLivesCount)
    {
        currentLives = maxLivesCount;
    }

    /// <summary>Moves every stored time by <paramref name="seconds"/>, keeping the durations between them and the clock.</summary>
    public void ShiftTimes(double seconds)
    {
        lastLivesSpendTime += seconds;
        lastTimeAdWatchedForGems += seconds;
        if (isInfinateLivesOn)
        {
            infinateLivesStartTime += seconds;
            infinateLivesOverTime += seconds;
        }
    }

    /// <summary>
    /// Earlier builds made new records with 0 lives. A record with 0 lives that has never spent one and never
    /// had infinite lives is such a record: it gets the full lives it should have started with. Returns whether
    /// it was repaired; afterwards it no longer qualifies, so the repair happens once.
    /// </summary>
    public bool RepairUnsetLives(int maxLivesCount)
    {
        if (currentLives != 0 || lastLivesSpendTime != 0d || isInfinateLivesOn || infinateLivesOverTime != 0d || infinateLivesStartTime != 0d)
        {
            return false;
        }

        currentLives = maxLivesCount;
        return true;
    }
}
