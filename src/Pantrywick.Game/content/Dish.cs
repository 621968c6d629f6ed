namespace QuarnProj;

/// <summary>A food made of several elements, authored in ascending hierarchy index so that built items match it.</summary>
public sealed class Dish : Servable
{
    public List<CookingElement> cookingElementList = new();

    /// <summary>Built on first use while empty, then kept.</summary>
    public string comparableString = string.Empty;

    public override string GetComparableString()
    {
        if (comparableString.Length == 0)
        {
            comparableString = string.Join('/', cookingElementList.Select(e => e.ID));
        }

        return comparableString;
    }

    public override void InitServable() => cost = cookingElementList.Sum(e => e.cost);

    public override List<Signature> GetFoodElementsSignatures() => cookingElementList.Select(e => e.signature).ToList();
}
