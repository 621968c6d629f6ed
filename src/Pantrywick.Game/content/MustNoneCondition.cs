namespace QuarnProj;

/// <summary>No listed element is in the item; an empty list passes.</summary>
public sealed class MustNoneCondition : BaseCondition
{
    public List<CookingElement> mustNoneCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        !ContainsAny(servableObject, mustNoneCookingElements);
}
