using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>One wobble of a tapped map item: its scale factor and its downward shift over the wobble's time.</summary>
public class MetaItemsAnimationConfig
{
    public float animationTime = 0.5f;

    /// <summary>A squash and a rebound that settle back to 1.</summary>
    public Curve scaleCurve = new(new Keyframe(0f, 1f), new Keyframe(0.2f, 1.12f), new Keyframe(0.5f, 0.94f), new Keyframe(0.78f, 1.03f), new Keyframe(1f, 1f));

    /// <summary>The dip (1 is the full 5 % of the sprite's height), back to 0 at the end.</summary>
    public Curve motionCurve = new(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.5f, -0.4f), new Keyframe(1f, 0f));
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;

    /// <summary>The map's one wobble, shared by every tappable item.</summary>
    public static readonly MetaItemsAnimationConfig Default = new();
}
