namespace QuarnProj;

/// <summary>One priority rule: a servable type or a dish's element type adds <see cref="priorityToAdd"/>.</summary>
public class OrderItemPriorityInfo
{
    public ServableType servableTypeOfOrder;
    public CookingElementType cookingElementType;
    public int priorityToAdd;
}
