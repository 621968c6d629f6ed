using System.Numerics;

namespace QuarnProj;

/// <summary>A decor sprite that comes in: from above its rest place (by its kind) and from the data's start scale to where it rests.</summary>
public class MapObjectRenovateAnimation : BaseMapObjectSingleAnimation
{
    public Vector3 startPosition;
    public Vector3 targetPosition;
    public Vector3 startScale;

    /// <summary>Authored (<see cref="SetEndScale"/>): the scale it rests at.</summary>
    public Vector3 targetScale = Vector3.One;

    /// <summary>Called when the animation ends; nothing sets it yet.</summary>
    public Action? _action;

    public override void Init()
    {
        targetPosition = Node.LocalPosition;
        startPosition = targetPosition + KindOffset();
        startScale = metaObjectAnimationData.startScale;
        ApplyStartState(startPosition, startScale);
    }

    public override void PlayAnimation() => StartRoutine(Animate(startPosition, targetPosition, startScale, targetScale, () => _action));

    /// <summary>Authoring: the node's current local pose is where the animation ends.</summary>
    public void SetEndScale()
    {
        targetScale = Node.LocalScale;
        targetPosition = Node.LocalPosition;
    }
}
