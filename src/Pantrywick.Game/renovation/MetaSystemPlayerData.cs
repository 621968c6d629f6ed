namespace QuarnProj;

/// <summary>The lives state in the player record. Times are game-clock seconds.</summary>
public class MetaSystemPlayerData
{
    public int currentLives;
    public double lastLivesSpendTime;
    public bool isInfinateLivesOn;
    public double infinateLivesOverTime;
    public double infinateLivesStartTime;
    public int numberOfWatchedAdsForGems;
    public double lastTimeAdWatchedForGems;

    /// <summary>New-record values: full lives, as the lives configuration gives them.</summary>
    public void SetInitialData() => SetInitialData(MetaSystemManager.ConfiguredMaxLivesCount);

    public void SetInitialData(int maxLivesCount)
    {
        currentLives = maxLivesCount;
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
