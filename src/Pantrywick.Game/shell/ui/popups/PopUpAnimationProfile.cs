using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// How popups animate: the parts scale in one after another on real time while the dimming background
/// fades in and the whole popup fades with it. Shared by every popup that uses the same feel.
/// </summary>
public class PopUpAnimationProfile
{
    /// <summary>Seconds between the starts of two parts: x when showing, y when hiding.</summary>
    public Vector2 interval;

    /// <summary>Duration in seconds of one part's scale: x in, y out.</summary>
    public Vector2 speed;

    public Vector3 startScale;
    public Vector3 endScale;

    /// <summary>Progress to weight between the start and end scale, per axis, showing and hiding.</summary>
    public Curve xInCurve = new();
    public Curve yInCurve = new();
    public Curve xOutCurve = new();
    public Curve yOutCurve = new();

    /// <summary>Colour of the dimming background over the fade's progress.</summary>
    public Gradient bgColor = new();

    /// <summary>Duration in seconds of the background fade: x in, y out.</summary>
    public Vector2 bgSpeed;

    /// <summary>Group alpha when hidden (x) and shown (y).</summary>
    public Vector2 canvasAlpha = new(0f, 1f);

    /// <summary>Multiplier of the background's progress for the group alpha: at 2 the popup is opaque halfway.</summary>
    public float canvasAlphaFadeSpeed = 2f;

    /// <summary>Keeps the background's fade-out as long as a part's scale-out.</summary>
    public void SetParameters()
    {
        if (bgSpeed.Y != speed.Y)
        {
            bgSpeed.Y = speed.Y;
        }
    }

    /// <summary>
    /// The game's popup feel: a quick scale-in from 60 % that overshoots a little, the height settling a
    /// beat after the width for a soft squash, over a cocoa dim that fades to 62 %; out is a small lift
    /// before a fast shrink.
    /// </summary>
    public static PopUpAnimationProfile CreateDefault()
    {
        var cocoa = Color.ParseHex("#5A3A2E");
        return new PopUpAnimationProfile
        {
            interval = new Vector2(0.06f, 0.04f),
            speed = new Vector2(0.34f, 0.16f),
            startScale = new Vector3(0.6f, 0.6f, 1f),
            endScale = Vector3.One,
            xInCurve = new Curve(
                new Keyframe(0f, 0f, 0f, 3.2f),
                new Keyframe(0.55f, 1.1f, 0f, 0f),
                new Keyframe(0.8f, 0.97f, 0f, 0f),
                new Keyframe(1f, 1f, 0f, 0f)),
            yInCurve = new Curve(
                new Keyframe(0f, 0f, 0f, 2.6f),
                new Keyframe(0.62f, 1.13f, 0f, 0f),
                new Keyframe(0.85f, 0.98f, 0f, 0f),
                new Keyframe(1f, 1f, 0f, 0f)),
            xOutCurve = new Curve(
                new Keyframe(0f, 0f, 0f, -0.6f),
                new Keyframe(0.3f, -0.08f, 0f, 0f),
                new Keyframe(1f, 1f, 2.4f, 0f)),
            yOutCurve = new Curve(
                new Keyframe(0f, 0f, 0f, -0.6f),
                new Keyframe(0.3f, -0.08f, 0f, 0f),
                new Keyframe(1f, 1f, 2.4f, 0f)),
            bgColor = new Gradient(
                new[] { new GradientColorKey(cocoa, 0f), new GradientColorKey(cocoa, 1f) },
                new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.62f, 1f) }),
            bgSpeed = new Vector2(0.28f, 0.16f),
            canvasAlpha = new Vector2(0f, 1f),
            canvasAlphaFadeSpeed = 2f,
        };
    }
}
