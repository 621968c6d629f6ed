namespace QuarnProj;

/// <summary>Every listed servable's id is among the item's element ids; an empty list passes.</summary>
public sealed class ServableAddCondition : BaseCondition
{
    public List<Servable> mustAllCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        mustAllCookingElements.All(s => servableObject.DoesContainId(s.id));
}
