namespace QuarnProj;

/// <summary>Plays a clip animation's default clip; it does not lengthen the player's animation.</summary>
public class AnimationPlayBehaviour : BaseMapRenderObjectAnimation
{
    public ClipAnimation? animaitonToPlay;

    public override void OnPlayAnimation() => animaitonToPlay?.Play();

    public override void OnStopAnimation() => animaitonToPlay?.Stop();
}
