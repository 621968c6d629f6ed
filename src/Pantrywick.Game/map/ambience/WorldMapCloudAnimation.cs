/*
 * Animates cloud sprites through routines, one per cloud, that write the sprite's colour each
 * frame. StartCloudBlinkAnimation picks the clouds, starts their blinks and queues NextCycle,
 * which calls it again, so a single call keeps the twinkle going. The fade-out and the random
 * rotation are separate entry points that act on the whole cloud list.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Ambient clouds that twinkle: every <see cref="animationTime"/> seconds a fresh set of
/// <see cref="cloudNumbers"/> different clouds blinks along <see cref="curveBlinkAnimation"/>. Asking for more
/// clouds than there are blinks them all.
/// </summary>
public class WorldMapCloudAnimation : Behaviour
{
    public bool startAnimationOnEnable;
    public List<SpriteRenderer> listCloudSprites = new();
    public Curve curveBlinkAnimation = new(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.55f), new Keyframe(1f, 1f));
    public int cloudNumbers = 3;
    public float animationTime = 2f;
    public List<SpriteRenderer> listCloudTobeAnimate = new();
    public Color colorWhite = Color.White;

    protected override void OnEnable()
    {
        if (startAnimationOnEnable)
        {
            StartCloudBlinkAnimation();
        }
    }

    public void StartCloudBlinkAnimation()
    {
        listCloudTobeAnimate.Clear();

        // Drawn from the clouds not picked yet, so the count is met without redrawing and never exceeds the list.
        var remaining = new List<SpriteRenderer>(listCloudSprites);
        // Held between 0 and the list's size: 3 wanted from 2 clouds gives 2, and a negative
        // number gives 0.
        var count = Math.Min(Math.Max(cloudNumbers, 0), remaining.Count);
        for (var i = 0; i < count; i++)
        {
            var index = Rng.Shared.Range(0, remaining.Count);
            listCloudTobeAnimate.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        foreach (var cloud in listCloudTobeAnimate)
        {
            StartRoutine(Blink(cloud));
        }

        StartRoutine(NextCycle());
    }

    public void StartCloudFadeOutAnimation()
    {
        foreach (var cloud in listCloudSprites)
        {
            StartRoutine(FadeOut(cloud, cloud.Color));
        }
    }

    public void SetCloudRandomRotation()
    {
        foreach (var cloud in listCloudSprites)
        {
            // Adds 0 to 179 to the present rotation, so repeated calls accumulate.
            cloud.Transform.LocalRotation += Rng.Shared.Range(0, 180);
        }
    }

    private IEnumerator NextCycle()
    {
        yield return Wait.Seconds(animationTime);
        StartCloudBlinkAnimation();
    }

    private IEnumerator Blink(SpriteRenderer cloud)
    {
        var t = 0f;
        while (t < 1f)
        {
            // Progress is a share of animationTime: at 2 seconds, a 0.1 second frame adds 0.05. A
            // time of zero or less finishes in one step instead of dividing by zero.
            t += animationTime > 0f ? GameTime.DeltaTime / animationTime : 1f;
            // The running blinks share this field, but each sets and uses it before yielding, so
            // their alphas do not mix.
            colorWhite = new Color(1f, 1f, 1f, curveBlinkAnimation.Evaluate(t));
            cloud.Color = colorWhite;
            yield return null;
        }
    }

    private IEnumerator FadeOut(SpriteRenderer cloud, Color recorded)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += animationTime > 0f ? GameTime.DeltaTime / animationTime : 1f;
            // The last step can carry t past 1, say to 1.03; the clamp then gives alpha 0, not
            // -0.03.
            cloud.Color = new Color(recorded.R, recorded.G, recorded.B, Math.Clamp(1f - t, 0f, 1f));
            yield return null;
        }
    }
}
