namespace QuarnProj;

public sealed partial class Graph
{
    /// <summary>A node path, start first. An end that cannot be reached is an empty path of infinite distance.</summary>
    public sealed class Path
    {
        public List<Node> pathNodes = new();
        public float pathDistance;

        public bool IsReachable => pathNodes.Count > 0 && !float.IsInfinity(pathDistance);

        public static Path Unreachable() => new() { pathDistance = float.PositiveInfinity };
    }
}
