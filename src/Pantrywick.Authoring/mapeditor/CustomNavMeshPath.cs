namespace QuarnProj;

/// <summary>A named saved cell path.</summary>
public class CustomNavMeshPath
{
    public string pathId = string.Empty;
    public NavMeshPath navMeshPath = new();
}
