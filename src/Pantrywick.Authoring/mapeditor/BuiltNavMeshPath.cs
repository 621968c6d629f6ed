namespace QuarnProj;

/// <summary>A cell path by the grid's records, start first.</summary>
public class BuiltNavMeshPath
{
    public List<CellDetail> cellNodes = new();
}
