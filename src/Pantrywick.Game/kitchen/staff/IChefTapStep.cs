using System.Numerics;

namespace QuarnProj;

/// <summary>
/// What a tap target gives the chef: where to walk (its nodes, or its position when it has none) and the
/// step to run on arrival. The step answers false when it cannot act, and the target then plays "WrongAction".
/// </summary>
public interface IChefTapStep
{
    /// <summary>The nodes to act from; null or empty to walk to <see cref="TapPosition"/>.</summary>
    List<Node>? InteractableNodes { get; }

    Vector3 TapPosition { get; }

    /// <summary>Whether a tap is taken now; a refused tap queues nothing.</summary>
    bool CanTakeTap(BasePlayer player);

    bool OnChefArrived(BasePlayer player);
}
