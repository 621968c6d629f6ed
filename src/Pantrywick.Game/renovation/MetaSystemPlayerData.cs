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
    public void SetInitialData(int maxLivesCount = 0)
    {
        currentLives = maxLivesCount;
    }
}
