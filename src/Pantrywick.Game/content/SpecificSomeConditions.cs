namespace QuarnProj;

/// <summary>For every target element the item holds, all nested conditions pass; an item with none of the targets passes.</summary>
public sealed class SpecificSomeConditions : BaseCondition
{
    public List<CookingElement> targetCookingElements = new();
    public List<BaseCondition> conditions = new();

    public override bool IsConditionPassed(ServableObject servableObject)
    {
        foreach (var target in targetCookingElements)
        {
            if (!Contains(servableObject, target))
            {
                continue;
            }

            foreach (var condition in conditions)
            {
                if (!condition.IsConditionPassed(servableObject))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
