namespace QuarnProj;

/// <summary>The scenery around one restaurant (key "W{0}R{1}SurroundingArea") and its picture set, whose id is the key.</summary>
public class SurroundingAreaSO
{
    public int worldId;
    public int restaurantId;
    public SpriteGroupTemplateInfo surroundingAreaPrefab = new();
    public BundledSpriteSO bundledSpriteSO = new();
}
