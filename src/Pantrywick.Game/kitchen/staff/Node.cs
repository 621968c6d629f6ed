using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A walk node of the kitchen graph; its place is its object's world position.</summary>
public sealed class Node : Behaviour
{
    /// <summary>Nodes reachable in one straight step. Edges are one-way: a corridor lists each end in the other's list.</summary>
    public List<Node> connectionNodes = new();
}
