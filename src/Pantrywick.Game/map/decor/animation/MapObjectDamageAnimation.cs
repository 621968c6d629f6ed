using System.Numerics;

namespace QuarnProj;

/// <summary>A decor sprite knocked away: from where it rests to the authored target (shifted by its kind), shrinking to the data's start scale.</summary>
public class MapObjectDamageAnimation : BaseMapObjectSingleAnimation
{
    public Vector3 startPosition;

    /// <summary>Authored (<see cref="SetEndScale"/>), then shifted by the kind's offset when the component wakes.</summary>
    public Vector3 targetPosition;

    public Vector3 startScale;
    public Vector3 targetScale;

    /// <summary>Called when the animation ends; nothing sets it yet.</summary>
    public Action? _action;

    public override void Init()
    {
        startPosition = Node.LocalPosition;
        targetPosition += KindOffset();
        startScale = Node.LocalScale;
        targetScale = metaObjectAnimationData.startScale;
        ApplyStartState(startPosition, startScale);
    }

    public override void PlayAnimation() => StartRoutine(Animate(startPosition, targetPosition, startScale, targetScale, () => _action));

    /// <summary>Authoring: the node's current local pose is the target.</summary>
    public void SetEndScale()
    {
        targetScale = Node.LocalScale;
        targetPosition = Node.LocalPosition;
    }
}
