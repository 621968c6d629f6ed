namespace QuarnProj;

/// <summary>Passed when the restaurant's levels are all played and its task list is all completed.</summary>
public class IsRestaurantCompletedCondition : BaseConditionSO
{
    public int worldID;
    public int restaurantID;

    public override bool IsConditionPassed() => RestaurantCompletion.IsCompleted(worldID, restaurantID);
}
