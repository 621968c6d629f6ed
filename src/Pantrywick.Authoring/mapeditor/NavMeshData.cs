namespace QuarnProj;

/// <summary>The saved nav data of a map: its walkable cells and named cell paths.</summary>
public class NavMeshData
{
    public List<CellIdentity> walkableCellsList = new();
    public List<CustomNavMeshPath> customNavMeshPaths = new();
}
