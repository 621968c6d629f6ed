namespace QuarnProj;

/// <summary>Shows the map's spin button outside the first restaurant, or there from its seventh level on.</summary>
public sealed class SpinWheelButtonEnableMonoCondition : BaseConditionMono
{
    public override bool IsConditionPassed()
    {
        if (DataManager.Instance?.playerData == null)
        {
            return false;
        }

        var level = DataManager.GetCurrentProgressLevel();
        return level.worldId != 1 || level.restaurantId != 1 || level.levelNumber >= 7;
    }
}
