namespace QuarnProj;

/// <summary>A tornado sweeping its route; its length is the route taken at play, so ask after playing.</summary>
public class TornadoCleanBehaviour : BaseMapRenderObjectAnimation
{
    public TimeTornadoMovement? timeTornadoMovement;

    public override void OnPlayAnimation() => timeTornadoMovement?.DoAnimation();

    public override void OnStopAnimation() => timeTornadoMovement?.StopAllRoutines();

    public override float GetAnimationTime() => timeTornadoMovement?.GetTornadoAnimationTime() ?? 0f;
}
