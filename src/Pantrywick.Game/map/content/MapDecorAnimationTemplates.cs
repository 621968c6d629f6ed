using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// The state animation of a decor look that a task clip plays: a copy of the look that grows in from its foot
/// with a small overshoot when a done task places the object, or sinks away when a done task removes it.
/// </summary>
public static class MapDecorAnimationTemplates
{
    public const float GrowSeconds = 0.6f;
    public const float GrowDelay = 0.2f;
    public const float SinkSeconds = 0.45f;
    public const float SinkDelay = 0.15f;

    /// <summary>Whether a task's completion places the object (rather than taking it away).</summary>
    public static bool ArrivesWithATask(MapRenderObjectInfo info) =>
        info.taskStatusConditionInfos.Any(c => c.acceptableTaskStatus.Contains(TaskState.COMPLETED));

    public static Template StateAnimation(MapRenderObjectInfo info, string art)
    {
        var arrives = ArrivesWithATask(info);
        var picture = new MapSpriteInfo
        {
            name = info.name, art = art, i = info.i, j = info.j, height = info.height, pivotX = info.pivotX, pivotY = info.pivotY,
            scale = info.scale, flipX = info.flipX, orderOffset = info.orderOffset,
        };
        return new Template(info.mapRenderObjectID + (arrives ? " grow " : " sink ") + Path.GetFileNameWithoutExtension(art), () =>
        {
            var holder = new SceneObject((arrives ? "Grow " : "Sink ") + Path.GetFileNameWithoutExtension(art));
            var node = MapTemplates.Picture(picture, holder).Transform;
            var player = holder.AddComponent<MapRenderObjectAnimationPlayer>();
            player.baseMapRenderObjectAnimations.Add(arrives ? Grow(holder, node) : Sink(holder, node));
            return holder;
        });
    }

    private static BaseMapRenderObjectAnimation Grow(SceneObject holder, Transform node)
    {
        var grow = holder.AddComponent<TimeDoObjectInAnim>();
        grow.objectAnimationTime = GrowSeconds;
        grow.delayTime = GrowDelay;
        grow.offset = new Vector3(0f, -0.1f, 0f);
        grow.startScale = new Vector3(0.3f, 0f, 1f);

        // The scale overshoots and settles: the pop of a renovated piece.
        grow.xScaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.12f), new Keyframe(1f, 1f));
        grow.yScaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.55f, 1.25f), new Keyframe(1f, 1f));
        grow.alphaOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.35f), new GradientAlphaKey(1f, 1f)]);
        grow.targets.Add(new BunchTransform { bunchTargets = new List<Transform> { node } });
        return grow;
    }

    private static BaseMapRenderObjectAnimation Sink(SceneObject holder, Transform node)
    {
        var sink = holder.AddComponent<TimeDoObjectOutAnim>();
        sink.objectAnimationTime = SinkSeconds;
        sink.delayTime = SinkDelay;
        sink.yPosCurve = Curve.EaseInOut(0f, 0f, 1f, 0.6f);
        sink.xScaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        sink.yScaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        sink.alphaCurve = Curve.Linear(0f, 0f, 1f, 1f);
        sink.endScale = new Vector3(0.2f, 0f, 1f);
        sink.targets.Add(new BunchTransforms { bunchTargets = new List<Transform> { node } });
        return sink;
    }
}
