namespace QuarnProj;

/// <summary>A cell path by identities, start first.</summary>
public class NavMeshPath
{
    public List<CellIdentity> cellNodes = new();
}
