namespace QuarnProj;

/// <summary>At least one listed element is in the item; an empty list fails.</summary>
public sealed class MustAnyCondition : BaseCondition
{
    public List<CookingElement> mustAnyCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        ContainsAny(servableObject, mustAnyCookingElements);
}
