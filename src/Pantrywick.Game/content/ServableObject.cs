namespace QuarnProj;

/// <summary>
/// One food item in play: its elements in canonical order, its food type and the coins it pays. Two items are
/// the same food when their types and comparable strings (element ids joined by "/") are equal. The cost is
/// fixed when the item is built or an element is added.
/// </summary>
public sealed class ServableObject
{
    public List<Signature> servableDishSignatures = new();
    public ServableType dishType;
    public int cost;
    public string comparableString = string.Empty;

    public ServableObject()
    {
    }

    /// <summary>An item of the servable's elements, priced from the current restaurant's food data.</summary>
    public ServableObject(Servable servable)
        : this(servable, withCost: true)
    {
    }

    /// <summary>For the level editor: <paramref name="withCost"/> false leaves the cost at 0.</summary>
    public ServableObject(Servable servable, bool withCost)
    {
        servableDishSignatures = servable.GetFoodElementsSignatures();
        dishType = servable.servableType;
        if (withCost)
        {
            cost = servableDishSignatures.Sum(CurrentCost);
        }

        UpdateComparableString();
    }

    /// <summary>A copy, priced afresh at the current costs.</summary>
    public ServableObject(ServableObject other)
    {
        servableDishSignatures = new List<Signature>(other.servableDishSignatures);
        dishType = other.dishType;
        cost = servableDishSignatures.Sum(CurrentCost);
        UpdateComparableString();
    }

    public ServableObject(Signature signature, ServableType servableType)
    {
        servableDishSignatures.Add(signature);
        dishType = servableType;
        cost = CurrentCost(signature);
        UpdateComparableString();
    }

    /// <summary>Adds an element in canonical place (stable by hierarchy index), sets the type and adds its current cost.</summary>
    public void AddCookingElement(Signature signatureToAdd, ServableType servableTypeToSet)
    {
        servableDishSignatures.Add(signatureToAdd);

        // List.Sort is not stable; OrderBy is, so equal indices keep their order of addition.
        servableDishSignatures = servableDishSignatures.OrderBy(s => s.baseSignature.hierarchyIndex).ToList();
        dishType = servableTypeToSet;
        cost = (int)Math.Clamp((long)cost + CurrentCost(signatureToAdd), int.MinValue, int.MaxValue);
        UpdateComparableString();
    }

    public void UpdateComparableString() => comparableString = string.Join('/', servableDishSignatures.Select(s => s.Id));

    public string GetComparableString() => comparableString;

    public static bool AreServableObjectsEqual(ServableObject? a, ServableObject? b) =>
        a != null && b != null && a.dishType == b.dishType && string.Equals(a.comparableString, b.comparableString, StringComparison.Ordinal);

    /// <summary>Every element of <paramref name="a"/> has an element of the same id in <paramref name="b"/>.</summary>
    public static bool DoesContainAllElements(ServableObject a, ServableObject b) =>
        a.servableDishSignatures.All(s => b.DoesContainThisSignature(s));

    public bool DoesContainThisSignature(Signature signature) => DoesContainId(signature.Id);

    public bool DoesContainId(string id)
    {
        // A loop, not a predicate: asked for every food visual on each pick-up, cook and order.
        foreach (var signature in servableDishSignatures)
        {
            if (signature.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => $"{dishType} {comparableString} ({cost})";

    private static int CurrentCost(Signature signature) =>
        OpenRestaurant.Current?.Content?.restaurantFoodData.GetCostOfFoodWithSignature(signature) ?? 0;
}
