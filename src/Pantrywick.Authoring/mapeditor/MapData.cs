namespace QuarnProj;

/// <summary>A map's editor data, stored as one asset.</summary>
public class MapData
{
    public NavMeshData navMeshData = new();
}
