namespace QuarnProj;

/// <summary>A content rule about one food item: may an element be added, which picture shows.</summary>
public abstract class BaseCondition
{
    public abstract bool IsConditionPassed(ServableObject servableObject);

    protected static bool Contains(ServableObject item, CookingElement element) => item.DoesContainId(element.ID);

    // Loops rather than Any/All with a closure: conditions are asked whenever a food visual is chosen.

    /// <summary>Whether any of the elements is in the item.</summary>
    protected static bool ContainsAny(ServableObject item, List<CookingElement> elements)
    {
        foreach (var element in elements)
        {
            if (Contains(item, element))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether any of the elements is missing from the item.</summary>
    protected static bool MissesAny(ServableObject item, List<CookingElement> elements)
    {
        foreach (var element in elements)
        {
            if (!Contains(item, element))
            {
                return true;
            }
        }

        return false;
    }
}
