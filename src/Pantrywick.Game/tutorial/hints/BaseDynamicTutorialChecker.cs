using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A stand-alone hint strategy: whether its kind of next tap exists now, and where. Holds no settings; a
/// device's world point is given as a marker object the checker owns.
/// </summary>
public class BaseDynamicTutorialChecker
{
    private SceneObject? _marker;

    public virtual bool CheckCondition(out Transform? handTargetTransform)
    {
        handTargetTransform = null;
        return false;
    }

    protected Transform MarkerAt(Vector3 worldPosition)
    {
        if (!_marker.IsAlive())
        {
            _marker = new SceneObject(GetType().Name + "Target");
        }

        _marker!.Transform.Position = worldPosition;
        return _marker.Transform;
    }

    protected bool Found(Transform? target, out Transform? handTargetTransform)
    {
        handTargetTransform = target;
        return target != null;
    }

    protected bool Found(Vector3? worldPoint, out Transform? handTargetTransform) =>
        Found(worldPoint is { } at ? MarkerAt(at) : null, out handTargetTransform);
}
