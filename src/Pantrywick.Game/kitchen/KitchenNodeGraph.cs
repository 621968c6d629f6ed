using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The kitchen's walking graph: named points and their links, as the restaurant template gives them.</summary>
public sealed class KitchenNodeGraph : Behaviour
{
    public Dictionary<string, Vector2> nodePositions = new(StringComparer.Ordinal);
    public Dictionary<string, List<string>> links = new(StringComparer.Ordinal);

    /// <summary>Adds the nodes; a link to a node the graph lacks is left out (the template reader reports it).</summary>
    public void SetNodes(IEnumerable<KitchenNodeInfo> nodes)
    {
        var list = nodes.ToList();
        foreach (var node in list)
        {
            nodePositions[node.name] = new Vector2(node.x, node.y);
        }

        foreach (var node in list)
        {
            links[node.name] = node.links.Where(nodePositions.ContainsKey).ToList();
        }
    }

    public IReadOnlyList<string> GetLinks(string node) => links.TryGetValue(node, out var l) ? l : Array.Empty<string>();
}
