/*
 * Drives themed decor through the base step, which checks the behaviour, starts its animation,
 * waits out its length and then restores the look.
 */
namespace QuarnProj;

/// <summary>Plays the state animation of a themed decor object.</summary>
public class AnimateDynamicMapRenderObject : AnimateMapRenderObjectPlayable
{
    /// <summary>
    /// The dependent kind also matches DynamicRenderBehaviour, so it is excluded by name; given
    /// one, the base logs an error and ends the step unplayed.
    /// </summary>
    protected override bool Accepts(BaseRenderBehaviour? behaviour) => behaviour is DynamicRenderBehaviour and not DependentDynamicRenderBehavior;

    protected override void InitAndPlay(BaseRenderBehaviour behaviour)
    {
        var kind = (DynamicRenderBehaviour)behaviour;
        kind.OnInitStateAnimation();
        kind.OnPlayStateAnimation();
    }

    protected override float GetAnimationTime(BaseRenderBehaviour behaviour) => ((DynamicRenderBehaviour)behaviour).OnGetAnimationTime();

    protected override void FinishAnimation(BaseRenderBehaviour behaviour)
    {
        var kind = (DynamicRenderBehaviour)behaviour;
        kind.OnDestroyAnimation();
        kind.OnChangeActiveStateOfDyanmicObject(true);
    }
}
