using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A typed curtain (the map's clouds): an in-animation that runs into its loop, and an out-animation.</summary>
public sealed class SpineCurtainsComponent : Behaviour
{
    public CurtainsType curtainsType;
    public SkeletonGraphic? skeletonGraphic;
    public string inAnimId = string.Empty;
    public string loopAnimId = string.Empty;
    public string outAnimId = string.Empty;

    /// <summary>The loop always follows the in-animation; the flag is kept for callers that pass it.</summary>
    public void PlayInAnimation(bool playLoopAnimation)
    {
        EnableSpineObject();
        skeletonGraphic?.SetAnimation(0, inAnimId, false);
        StartRoutine(Utility.WaitAndCall(GetInAnimationTime(), PlayLoopAnimation));
    }

    public void PlayLoopAnimation()
    {
        EnableSpineObject();
        skeletonGraphic?.SetAnimation(0, loopAnimId, true);
    }

    public void PlayOutAnimation()
    {
        EnableSpineObject();
        skeletonGraphic?.SetAnimation(0, outAnimId, false);
    }

    public float GetInAnimationTime() => GetAnimationTime(inAnimId);

    public float GetOutAnimationTime() => GetAnimationTime(outAnimId);

    public float GetAnimationTime(string id) => skeletonGraphic?.GetAnimationDuration(id) ?? 0f;

    public void DisableSpineObject()
    {
        skeletonGraphic?.SceneObject.Parent?.SetActive(false);
        skeletonGraphic?.SceneObject.SetActive(false);
    }

    private void EnableSpineObject()
    {
        skeletonGraphic?.SceneObject.Parent?.SetActive(true);
        skeletonGraphic?.SceneObject.SetActive(true);
    }
}
