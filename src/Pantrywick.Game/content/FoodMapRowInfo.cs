namespace QuarnProj;

/// <summary>The art of one element at one upgrade state, and the width the item takes (world units).</summary>
public class FoodMapRowInfo
{
    public List<string> art = new();
    public float width = 1f;
}
