namespace QuarnProj;

/// <summary>One point of the kitchen's walking graph (where the chef stands at a device) and the nodes it links to.</summary>
public class KitchenNodeInfo
{
    public string name = string.Empty;
    public float x;
    public float y;
    public List<string> links = new();
}
