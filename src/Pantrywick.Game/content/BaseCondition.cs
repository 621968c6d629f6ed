namespace QuarnProj;

/// <summary>A content rule about one food item: may an element be added, which picture shows.</summary>
public abstract class BaseCondition
{
    public abstract bool IsConditionPassed(ServableObject servableObject);

    protected static bool Contains(ServableObject item, CookingElement element) => item.DoesContainId(element.ID);
}
