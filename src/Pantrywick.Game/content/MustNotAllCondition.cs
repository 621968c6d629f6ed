namespace QuarnProj;

/// <summary>At least one listed element is missing from the item; an empty list fails.</summary>
public sealed class MustNotAllCondition : BaseCondition
{
    public List<CookingElement> mustNotAllCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        MissesAny(servableObject, mustNotAllCookingElements);
}
