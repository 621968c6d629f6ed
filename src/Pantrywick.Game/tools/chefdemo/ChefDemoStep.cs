using System.Numerics;

namespace QuarnProj;

/// <summary>A ChefDemo object's step: walk to its node, then act on the chef's hands.</summary>
public abstract class ChefDemoStep : IChefTapStep
{
    public readonly List<Node> nodes = new();
    public Vector3 position;

    public List<Node>? InteractableNodes => nodes;

    public Vector3 TapPosition => position;

    public bool CanTakeTap(BasePlayer player) => true;

    public abstract bool OnChefArrived(BasePlayer player);
}
