namespace QuarnProj;

/// <summary>A food of one element: a drink, a snack.</summary>
public sealed class SingleServable : Servable
{
    public Signature signature = new();

    /// <summary>The cost as authored; <see cref="Servable.cost"/> is re-derived from it at every initialisation.</summary>
    public int authoredCost;

    public override string GetComparableString() => signature.Id;

    public override void InitServable() => cost = OpenRestaurant.UpgradedCost(signature, authoredCost);

    public override List<Signature> GetFoodElementsSignatures() => new() { signature };
}
