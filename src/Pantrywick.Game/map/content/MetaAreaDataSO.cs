namespace QuarnProj;

/// <summary>An area's authored initial decor state (key "W{0}R{1}MetaAreaData"), copied into a player's record.</summary>
public class MetaAreaDataSO
{
    public int worldId;
    public int restaurantId;
    public Signature id = new();
    public MetaAreaData metaAreaData = new();
}
