namespace QuarnProj;

/// <summary>The graph nodes from which the chef may use a device.</summary>
public sealed class InteractableNodes
{
    public List<Node> allowedInteractableNodes = new();
}
