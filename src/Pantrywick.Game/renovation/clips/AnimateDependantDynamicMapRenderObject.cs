/*
 * Fills in the base step for dependent themed objects: once Accepts passes, the base calls
 * InitAndPlay, waits GetAnimationTime seconds, then calls FinishAnimation. The casts hold only
 * because Accepts ran first.
 */
namespace QuarnProj;

/// <summary>Plays the state animation of a decor object that follows another's theme.</summary>
public class AnimateDependantDynamicMapRenderObject : AnimateMapRenderObjectPlayable
{
    protected override bool Accepts(BaseRenderBehaviour? behaviour) => behaviour is DependentDynamicRenderBehavior;

    protected override void InitAndPlay(BaseRenderBehaviour behaviour)
    {
        var kind = (DependentDynamicRenderBehavior)behaviour;
        kind.OnInitStateAnimation();
        kind.OnPlayStateAnimation();
    }

    protected override float GetAnimationTime(BaseRenderBehaviour behaviour) => ((DependentDynamicRenderBehavior)behaviour).OnGetAnimationTime();

    protected override void FinishAnimation(BaseRenderBehaviour behaviour)
    {
        var kind = (DependentDynamicRenderBehavior)behaviour;
        // The animation is removed before the look returns, so the two are not shown together.
        kind.OnDestroyAnimation();
        kind.OnChangeActiveStateOfDyanmicObject(true);
    }
}
