namespace QuarnProj;

/// <summary>One element a device adds, the rules that must all hold first, and the item's food type afterwards.</summary>
public sealed class CookingElementAddProcessConditions
{
    /// <summary>The content name devices refer to it by.</summary>
    public string name = string.Empty;

    public CookingElement cookingElementToAdd = new();
    public ServableType processServableType;
    public List<BaseCondition> conditions = new();

    /// <summary>Every condition passes, in list order, stopping at the first failure; an empty list passes.</summary>
    public bool CanAddCookingElement(ServableObject servableObject) => conditions.All(c => c.IsConditionPassed(servableObject));

    /// <summary>Adds the element when allowed; otherwise the item stays as it is.</summary>
    public void AddCookingElement(ServableObject servableObject)
    {
        if (CanAddCookingElement(servableObject))
        {
            servableObject.AddCookingElement(cookingElementToAdd.signature, processServableType);
        }
    }
}
