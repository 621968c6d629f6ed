namespace QuarnProj;

/// <summary>A food element: a process, an ingredient or a topping, with the coins it pays.</summary>
public sealed class CookingElement
{
    public Signature signature = new();
    public CookingElementType cookingElementType;

    /// <summary>The coins the element pays now: its COST upgrade's value, else <see cref="authoredCost"/>.</summary>
    public int cost;

    /// <summary>The cost as authored; never changed at play time, so a level can always start from it.</summary>
    public int authoredCost;

    public string ID => signature.Id;

    /// <summary>Takes the cost of the element's COST upgrade at its current state, else the authored cost.</summary>
    public void InitCookingElement() => cost = OpenRestaurant.UpgradedCost(signature, authoredCost);
}
