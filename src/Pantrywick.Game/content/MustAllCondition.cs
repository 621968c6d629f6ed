namespace QuarnProj;

/// <summary>Every listed element is in the item; an empty list passes.</summary>
public sealed class MustAllCondition : BaseCondition
{
    public List<CookingElement> mustAllCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        !MissesAny(servableObject, mustAllCookingElements);
}
