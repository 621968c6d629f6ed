namespace QuarnProj;

/// <summary>
/// The food of one restaurant. Element and servable costs are re-derived from their authored values at every
/// initialisation, and a level's coin multiplier (double coins) applies when an item is priced, so authored
/// costs never compound across levels.
/// </summary>
public sealed class RestaurantFoodData
{
    public List<Signature> signatures = new();
    public List<CookingElement> cookingElements = new();
    public List<SingleServable> servablesOfRestaurant = new();
    public List<Dish> dishesOfRestaurant = new();

    /// <summary>The named element-adding rules that the kitchen's devices refer to.</summary>
    public List<CookingElementAddProcessConditions> cookingProcesses = new();

    /// <summary>Multiplies every price of the current level; 1 outside a double-coins level.</summary>
    public int costMultiplier = 1;

    public void OnInitRestaurantFoodData()
    {
        costMultiplier = 1;
        InitCookingElements();
        InitServables();
    }

    public void InitCookingElements()
    {
        foreach (var element in cookingElements)
        {
            element.InitCookingElement();
        }
    }

    /// <summary>Single servables only: a dish's coins in play come from its elements.</summary>
    public void InitServables()
    {
        foreach (var servable in servablesOfRestaurant)
        {
            servable.InitServable();
        }
    }

    /// <summary>Sets the level's price multiplier (the double-coins booster sets 2); at least 1.</summary>
    public void SetCostMultiplier(int multiplier) => costMultiplier = Math.Max(1, multiplier);

    /// <summary>The level price of an element: a cooking element's cost first, else a single servable's, times the multiplier; 0 when unknown.</summary>
    public int GetCostOfFoodWithSignature(Signature signature)
    {
        var id = signature.Id;
        var element = cookingElements.Find(e => e.ID == id);
        var cost = element?.cost ?? servablesOfRestaurant.Find(s => s.signature.Id == id)?.cost ?? 0;
        return (int)Math.Clamp((long)cost * costMultiplier, int.MinValue, int.MaxValue);
    }

    public Servable? GetServable(string id) =>
        (Servable?)servablesOfRestaurant.Find(s => s.id == id) ?? dishesOfRestaurant.Find(d => d.id == id);

    /// <summary>1-based position among the single servables, else among the dishes (both start at 1); 0 when absent.</summary>
    public int GetServableIndex(Servable? servable)
    {
        if (servable == null)
        {
            return 0;
        }

        var single = servablesOfRestaurant.FindIndex(s => s.id == servable.id);
        if (single >= 0)
        {
            return single + 1;
        }

        var dish = dishesOfRestaurant.FindIndex(d => d.id == servable.id);
        return dish >= 0 ? dish + 1 : 0;
    }

    public Signature? GetSignature(string id) => signatures.Find(s => s.Id == id);

    public CookingElement? GetCookingElement(string id) => cookingElements.Find(e => e.ID == id);

    public CookingElementAddProcessConditions? GetCookingProcess(string name) => cookingProcesses.Find(p => p.name == name);
}
