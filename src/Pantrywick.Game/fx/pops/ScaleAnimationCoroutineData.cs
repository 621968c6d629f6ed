using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A pop under way: its routine and the transform it animates.</summary>
public class ScaleAnimationCoroutineData
{
    public Routine? runningCoroutine;
    public Transform? targetTransform;
}
