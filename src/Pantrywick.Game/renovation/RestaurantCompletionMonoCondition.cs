namespace QuarnProj;

/// <summary>
/// On a decor object: passed when its restaurant's levels are all played and its task list is all completed.
/// The world is part of the match (the decor's own area's world, else <see cref="worldIdToCheck"/>), so a
/// restaurant number never pairs the records of two worlds.
/// </summary>
public class RestaurantCompletionMonoCondition : BaseConditionMono
{
    public int restaurantIdToCheck;

    /// <summary>The world when the object lies in no area (0: world 1).</summary>
    public int worldIdToCheck;

    public override bool IsConditionPassed() => RestaurantCompletion.IsCompleted(WorldToCheck(), restaurantIdToCheck);

    private int WorldToCheck()
    {
        var area = SceneObject.GetComponentInParent<IsomatricMapArea>();
        if (area != null && MapAreaIds.TryParse(area.GetMapAreaID(), out var w, out _))
        {
            return w;
        }

        return worldIdToCheck > 0 ? worldIdToCheck : 1;
    }
}
