namespace QuarnProj;

/// <summary>
/// One element's look in the restaurant's food map: the element it draws, the elements the item must have and
/// must not have for this look, and one row per COST upgrade state of the element (its art, drawn bottom to top,
/// and the width it takes in world units).
/// </summary>
public class FoodMapElementInfo
{
    public string element = string.Empty;
    public List<string> with = new();
    public List<string> without = new();
    public List<FoodMapRowInfo> rows = new();

    /// <summary>Drawing order inside the item (a glaze above its loaf).</summary>
    public int sortingOrder;
}
