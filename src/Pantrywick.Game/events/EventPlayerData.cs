namespace QuarnProj;

/// <summary>The weekly restaurant event's state in the player record.</summary>
public class EventPlayerData
{
    public string eventUniqueID = string.Empty;
    public int currentLives;

    /// <summary>Game-clock seconds from which the event's refill timer runs.</summary>
    public double lastLivesSpendTime;

    public bool isEligibleForParticipationReward;
    public bool isEligibleForCompletionReward;
    public bool isEventOver;
    public List<string> tutorialStates = new();

    /// <summary>The event's grand prize, kept with the record once its content is loaded, so a later mail carries this event's prize.</summary>
    public ChestRewardData? grandPrizeReward;

    /// <summary>The event's participation prize, kept the same way.</summary>
    public ChestRewardData? participationPrizeReward;

    /// <summary>New-record values: full event lives, as the event's configuration gives them, and no reward due.</summary>
    public void SetInitialData(int maxLivesCount = 0)
    {
        currentLives = maxLivesCount;
        isEligibleForParticipationReward = false;
        isEligibleForCompletionReward = false;
        isEventOver = false;
    }
}
