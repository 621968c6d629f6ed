namespace QuarnProj;

/// <summary>The launch offer's button place is used while the player is on levels 1 to 15 of the first restaurant.</summary>
public class LaunchOfferButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed()
    {
        if (DataManager.Instance?.playerData == null)
        {
            return false;
        }

        var level = DataManager.GetCurrentProgressLevel();
        return level.worldId == 1 && level.restaurantId == 1 && level.levelNumber < 16;
    }
}
