/*
 * Moves a texture window over a raw image by blending its corner between two points, with a
 * separate curve for each axis. Animate starts Pass, which advances a normalised time each frame
 * and hands it to Interpolate, which writes the rectangle. Stop leaves the window where it is.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Scrolls a tiled raw image by moving its uv rectangle from <see cref="start"/> to <see cref="end"/>; scaled time.</summary>
public class UITileAnimation : Behaviour
{
    public RawImage? target;
    public Vector2 start;
    public Vector2 end = Vector2.One;
    public Vector2 scale = Vector2.One;

    /// <summary>Seconds of one pass.</summary>
    public float speed = 1f;

    public bool startOnEnable;
    public bool useLoop;
    public Curve xCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    public void Animate()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Pass());
        }
    }

    public void Stop() => StopAllRoutines();

    protected override void OnEnable()
    {
        if (startOnEnable)
        {
            Animate();
        }
    }

    private IEnumerator Pass()
    {
        do
        {
            if (!(speed > 0f))
            {
                // A zero-length pass would loop forever within one frame.
                Interpolate(1f);
                yield break;
            }

            // Read again for each pass, so a changed speed takes effect when the next loop begins.
            var rate = 1f / speed;
            var p = 0f;
            while (p < 1f)
            {
                p += GameTime.DeltaTime * rate;
                Interpolate(p);
                yield return null;
            }

            // The last step usually overshoots 1, so a single pass is settled on the exact end.
            // When looping, the next pass overwrites this before the frame ends.
            Interpolate(1f);
        }
        while (useLoop);
    }

    private void Interpolate(float p)
    {
        // Only the corner moves; the size stays at scale, which sets how often the texture
        // repeats.
        uvRect = new Rect(
            MathUtil.LerpUnclamped(start.X, end.X, xCurve.Evaluate(p)),
            MathUtil.LerpUnclamped(start.Y, end.Y, yCurve.Evaluate(p)),
            scale.X,
            scale.Y);
        if (target != null)
        {
            target.UvRect = uvRect;
        }
    }
}
