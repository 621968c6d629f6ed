namespace QuarnProj;

/// <summary>The home view's event button shows past level 14 of the first restaurant, from the pre-start until the end, and after it while a prize waits.</summary>
public sealed class EventButtonEnableMonoCondition : BaseConditionMono
{
    /// <summary>The last level of world 1, restaurant 1 at which the button stays hidden.</summary>
    public const int HiddenUpToLevel = 14;

    public override bool IsConditionPassed()
    {
        var player = DataManager.Instance?.playerData;
        var manager = FoodTruckEventManager.Instance;
        if (player == null || manager == null)
        {
            return false;
        }

        var progress = DataManager.GetCurrentProgressLevel();
        if (progress.worldId == 1 && progress.restaurantId == 1 && progress.levelNumber <= HiddenUpToLevel)
        {
            return false;
        }

        return manager.currentEventState switch
        {
            EventState.StartingInLessThen24Hours or EventState.Started => true,
            EventState.Ended => player.eventPlayerData is { } record && (record.isEligibleForParticipationReward || record.isEligibleForCompletionReward),
            _ => false,
        };
    }
}
