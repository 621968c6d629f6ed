using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Follows station states with the animator states of its own art, restarted on layer 0.</summary>
public sealed class AnimationTypeFollower : BaseSoueChefAnimationFollower
{
    public Animator? targetAnimation;
    public List<string> animationStateIDS = new();
    public string resetAnimationID = string.Empty;

    // Only while some of its art is shown.
    public override void OnSetCurrentAnimationState(int state)
    {
        if (targetAnimation != null && state >= 0 && state < animationStateIDS.Count && Enumerable.Range(0, Transform.ChildCount).Any(i => Transform.GetChild(i).SceneObject.ActiveInHierarchy))
        {
            targetAnimation.Play(animationStateIDS[state], 0, 0f);
        }
    }

    public override void OnStopAnimation() => targetAnimation?.Play(resetAnimationID, 0, 0f);

    public override float GetStateRunTime(int state) =>
        state >= 0 && state < animationStateIDS.Count ? Utility.GetClipRunTimeFromAnimator(targetAnimation, animationStateIDS[state]) : 0f;

    /// <summary>Authoring: the animator beside it and the names of all its clips in order.</summary>
    public void SetAnimations()
    {
        targetAnimation = GetComponent<Animator>();
        animationStateIDS = targetAnimation?.Controller?.AnimationClips.Select(c => c.Name).ToList() ?? new List<string>();
    }
}
