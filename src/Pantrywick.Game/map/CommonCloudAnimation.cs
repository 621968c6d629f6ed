/*
 * Clears a group of clouds by moving and fading them together over a set time. DoCloudAnimation
 * first records each cloud's start and target through SetInitialData, then starts the ClearClouds
 * routine, which blends between the two every frame. The recorded lists share one index with the
 * clouds list, so that list must not change while the routine runs.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The cloud cover over a restaurant not yet reached. When the restaurant opens, each cloud drifts by a random
/// offset (up to <see cref="offset"/> per axis) and fades to <see cref="endAlpha"/> over <see cref="animTime"/>;
/// the caller hides the cover once the clouds are gone.
/// </summary>
public class CommonCloudAnimation : Behaviour
{
    public List<Transform> clouds = new();
    public float offset = 1.6f;
    public float animTime = 2f;
    public float delayTime;
    public Curve positionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve alphaCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float endAlpha;

    public List<Vector3> startPosition = new();
    public List<Vector3> endPosition = new();
    public List<SpriteRenderer?> cloudImages = new();
    public List<float> startAlpha = new();

    /// <summary>
    /// On an inactive object the data is still recorded, but no routine starts and the clouds stay
    /// where they are.
    /// </summary>
    public void DoCloudAnimation()
    {
        SetInitialData();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(ClearClouds());
        }
    }

    /// <summary>
    /// Reads the current positions and alphas, so a repeated call starts from wherever the clouds
    /// are by then.
    /// </summary>
    public void SetInitialData()
    {
        startPosition.Clear();
        endPosition.Clear();
        cloudImages.Clear();
        startAlpha.Clear();
        foreach (var cloud in clouds)
        {
            var start = cloud.LocalPosition;
            startPosition.Add(start);
            endPosition.Add(start + new Vector3(Drift(), Drift(), Drift()));
            var image = cloud.SceneObject.GetComponent<SpriteRenderer>();
            // A cloud without a renderer is stored as null to keep the indexes aligned; it drifts
            // but is skipped when fading.
            cloudImages.Add(image);
            startAlpha.Add(image?.Color.A ?? 0f);
        }
    }

    private float Drift() => offset == 0f ? 0f : Rng.Shared.Range(-offset, offset);

    private IEnumerator ClearClouds()
    {
        var t = 0f;
        while (t < 1f)
        {
            // With animTime at 2, a frame of 0.02 seconds adds 0.01. A time of 0 or less adds 1
            // and finishes in a single step.
            t += animTime > 0f ? GameTime.DeltaTime / animTime : 1f;
            var p = positionCurve.Evaluate(t);
            var a = alphaCurve.Evaluate(t);
            for (var i = 0; i < clouds.Count; i++)
            {
                clouds[i].LocalPosition = startPosition[i] + ((endPosition[i] - startPosition[i]) * p);
                if (cloudImages[i] is { } image)
                {
                    // The colour is read afresh each frame, so only its alpha is overwritten.
                    var c = image.Color;
                    image.Color = new Color(c.R, c.G, c.B, startAlpha[i] + ((endAlpha - startAlpha[i]) * a));
                }
            }

            yield return null;
        }
    }
}
