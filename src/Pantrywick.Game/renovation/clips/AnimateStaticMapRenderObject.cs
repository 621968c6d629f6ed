/*
 * Adapts single-look decor to the base step's sequence of check, play, timed wait and finish.
 */
namespace QuarnProj;

/// <summary>Plays the state animation of a decor object with one look.</summary>
public class AnimateStaticMapRenderObject : AnimateMapRenderObjectPlayable
{
    protected override bool Accepts(BaseRenderBehaviour? behaviour) => behaviour is StaticRenderBehaviour;

    protected override void InitAndPlay(BaseRenderBehaviour behaviour)
    {
        var kind = (StaticRenderBehaviour)behaviour;
        kind.OnInitStateAnimation();
        kind.OnPlayStateAnimation();
    }

    /// <summary>
    /// Read after InitAndPlay, so the animation is already set up when its length is asked for.
    /// </summary>
    protected override float GetAnimationTime(BaseRenderBehaviour behaviour) => ((StaticRenderBehaviour)behaviour).OnGetAnimationTime();

    /// <summary>
    /// Runs after the wait even when the clip has moved on, but not if the behaviour was destroyed
    /// meanwhile.
    /// </summary>
    protected override void FinishAnimation(BaseRenderBehaviour behaviour)
    {
        var kind = (StaticRenderBehaviour)behaviour;
        kind.OnDestroyAnimation();
        kind.OnChangeActiveStateOfStaticObject(true);
    }
}
