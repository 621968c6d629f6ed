using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Mathematics;

namespace Brask.ClosetSystem;

/// <summary>
/// The closet popup's clips: it settles in and out, and the photo clears the controls off the stage, strikes the
/// pose, takes the picture (events of the photo-start clip) and flashes; the photo-end clip brings them back.
/// </summary>
public static class ClosetViewClips
{
    public const string Chrome = "Chrome";
    public const string Flash = "Stage/Flash";
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;
    public const float PoseAt = 0.3f;
    public const float CaptureAt = 1.3f;
    public const float PhotoInSeconds = 1.7f;
    public const float PhotoOutSeconds = 0.3f;

    /// <summary>The controls' scale while the photo has them cleared away: too small to see, never 0, since a
    /// singular scale leaves the lists' scroll bounds meaningless and their spring drags the pages off their place.</summary>
    public const float ClearedScale = 0.0001f;

    public static AnimatorController Build(ClosetView view)
    {
        var popIn = new AnimationClip(view.inAnim, InSeconds)
            .AddCurve(Chrome, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.94f), new Keyframe(InSeconds, 1f)));
        var popOut = new AnimationClip(view.outAnim, OutSeconds)
            .AddCurve(Chrome, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(OutSeconds, 0.94f)));
        var photoIn = new AnimationClip(view.screenshotInAnim, PhotoInSeconds)
            .AddCurve(Chrome, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.25f, ClearedScale), new Keyframe(PhotoInSeconds, ClearedScale)))
            .AddCurve(Flash, AnimatedProperty.Active, new Curve(new Keyframe(0f, 0f), new Keyframe(CaptureAt + 0.04f, 0f), new Keyframe(CaptureAt + 0.05f, 1f), new Keyframe(CaptureAt + 0.25f, 1f), new Keyframe(CaptureAt + 0.26f, 0f)))
            .AddEvent(new AnimationEvent(PoseAt, ClosetView.PoseEvent))
            .AddEvent(new AnimationEvent(CaptureAt, ClosetView.CaptureEvent));
        var photoOut = new AnimationClip(view.screenshotOutAnim, PhotoOutSeconds)
            .AddCurve(Chrome, AnimatedProperty.Scale, new Curve(new Keyframe(0f, ClearedScale), new Keyframe(PhotoOutSeconds, 1f)));
        return AnimatorController.FromClips("ClosetView", popIn, popOut, photoIn, photoOut);
    }
}
