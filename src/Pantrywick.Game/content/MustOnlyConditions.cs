namespace QuarnProj;

/// <summary>The item has exactly as many elements as the list, and every listed element is among them.</summary>
public sealed class MustOnlyConditions : BaseCondition
{
    public List<CookingElement> mustOnlyCookingElements = new();

    public override bool IsConditionPassed(ServableObject servableObject) =>
        servableObject.servableDishSignatures.Count == mustOnlyCookingElements.Count &&
        !MissesAny(servableObject, mustOnlyCookingElements);
}
