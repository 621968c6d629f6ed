/*
 * Forwards play, stop and length queries to an ObjectAnimationPlayer; with none assigned, nothing
 * plays and the length is 0.
 */
namespace QuarnProj;

/// <summary>Rows of decor pops.</summary>
public class ObjectAnimationPlayBehaviour : BaseMapRenderObjectAnimation
{
    public ObjectAnimationPlayer? objectAnimationPlayer;

    public override void OnPlayAnimation() => objectAnimationPlayer?.PlayAnimation();

    public override void OnStopAnimation() => objectAnimationPlayer?.StopAllRoutines();

    public override float GetAnimationTime() => objectAnimationPlayer?.GetAnimationTime() ?? 0f;
}
