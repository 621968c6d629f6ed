namespace QuarnProj;

/// <summary>
/// One candidate of an item choice: the item compared with the orders (for a device, a copy of the carried
/// item with the device's element added), the carried item it comes from, and the rule that made the copy.
/// </summary>
public sealed class ProcessableFood
{
    public ServableObject servableObjectToCompare;
    public ServableObject playerServableFood;
    public CookingElementAddProcessConditions? addedCookingCondition;

    public ProcessableFood(ServableObject servableObjectToCompare, ServableObject playerServableFood, CookingElementAddProcessConditions? addedCookingCondition)
    {
        this.servableObjectToCompare = servableObjectToCompare;
        this.playerServableFood = playerServableFood;
        this.addedCookingCondition = addedCookingCondition;
    }
}
