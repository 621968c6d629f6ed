/*
 * Fades sprites through the staggered run of its base class, which it serves with TargetCount and
 * Apply. OnEnable records the start colours, Start takes over the optional config, and
 * DoAnimation1 puts the colours back before restarting. The arrays sprites and startColor are
 * matched by index.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Fades a list of sprites one after another to the alpha of <see cref="endColor"/>, keeping each one's own red, green and blue.</summary>
public class TimeAlphaWithCurve : TimeWithCurveBase
{
    public List<SpriteRenderer> sprites = new();
    public Curve alphaCurve = new();
    public Color endColor = Color.White;
    public TimeAlphaWithCurveSO? alphaConfig;
    public Color[] startColor = [];

    /// <summary>Restores the recorded colours and restarts the staggered fade.</summary>
    public void DoAnimation1()
    {
        // Both lengths are checked because sprites added after enabling have no recorded colour.
        for (var k = 0; k < sprites.Count && k < startColor.Length; k++)
        {
            if (sprites[k] != null)
            {
                sprites[k].Color = startColor[k];
            }
        }

        RestartStaggered();
    }

    protected override void OnEnable()
    {
        startColor = new Color[sprites.Count];
        for (var k = 0; k < sprites.Count; k++)
        {
            // An empty entry gets white as a filler, which keeps the indexes aligned.
            startColor[k] = sprites[k]?.Color ?? Color.White;
        }
    }

    protected override void Start()
    {
        if (alphaConfig != null)
        {
            alphaCurve = alphaConfig.alphaCurve;
            endColor = alphaConfig.endColor;
            speed = alphaConfig.speed;
            delayTime = alphaConfig.delayTime;
            objectAnimationTime = alphaConfig.objectAnimationTime;
        }
    }

    protected override int TargetCount => sprites.Count;

    protected override void Apply(int k, float i)
    {
        var renderer = sprites[k];
        if (renderer == null || k >= startColor.Length)
        {
            return;
        }

        var start = startColor[k];
        // Measured from the recorded alpha, so steps do not build up: from 1 to 0 with a curve
        // value of 0.25 gives 0.75. Unclamped, so a curve above 1 overshoots the end.
        renderer.Color = new Color(start.R, start.G, start.B, MathUtil.LerpUnclamped(start.A, endColor.A, alphaCurve.Evaluate(i)));
    }
}
