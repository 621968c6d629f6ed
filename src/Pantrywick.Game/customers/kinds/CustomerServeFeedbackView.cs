/*
 * Shows a random picture from a list and hides it again without further calls. ShowView switches
 * on one image, then starts two routines together: ShowAnimation fades in over animationTime, and
 * WaitAndHideAnimation sleeps for that time plus one second, plays the same curve backwards and
 * calls HideView. Both drive the content through Apply. With animationTime 1 the view is gone
 * after about three seconds.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Pops one feedback picture, chosen at random, with a scale and fade in, holds it and shrinks it away (scaled seconds).</summary>
public sealed class CustomerServeFeedbackView : BaseView
{
    public List<Image> listImageFeedbacks = new();
    public Transform? transformContentFeedbacks;
    public float animationTime = 1f;
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 offset;
    public CanvasGroup? canvasGroup;
    public IRng random = Rng.Shared;

    public override void ShowView()
    {
        // All pictures go off first, so one left on by an earlier show does not stay beside the
        // new choice.
        foreach (var image in listImageFeedbacks)
        {
            image.SceneObject.SetActive(false);
        }

        if (listImageFeedbacks.Count > 0)
        {
            listImageFeedbacks[random.Range(0, listImageFeedbacks.Count)].SceneObject.SetActive(true);
        }

        base.ShowView();
        StartRoutine(ShowAnimation(animationTime));
        StartRoutine(WaitAndHideAnimation(animationTime + 1f));
    }

    public void ShowView(Vector3 position)
    {
        if (transformContentFeedbacks != null)
        {
            transformContentFeedbacks.Position = position + offset;
        }

        ShowView();
    }

    /// <summary>
    /// A canvasGroup that is already assigned is kept.
    /// </summary>
    protected override void Awake() => canvasGroup ??= transformContentFeedbacks?.SceneObject.GetComponent<CanvasGroup>();

    private IEnumerator ShowAnimation(float time)
    {
        var t = 0f;
        var rate = 1f / time;
        while (t < 1f)
        {
            t += GameTime.DeltaTime * rate;
            // t can pass 1 on the last frame; the curve gets it raw, but alpha is clamped to 1.
            Apply(scaleCurve.Evaluate(t), Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    private IEnumerator WaitAndHideAnimation(float time)
    {
        yield return Wait.Seconds(time);
        var t = 0f;
        var rate = 1f / animationTime;
        while (t < 1f)
        {
            t += GameTime.DeltaTime * rate;
            Apply(scaleCurve.Evaluate(1f - t), Math.Clamp(1f - t, 0f, 1f));
            yield return null;
        }

        HideView();
    }

    private void Apply(float scale, float alpha)
    {
        if (transformContentFeedbacks != null)
        {
            transformContentFeedbacks.LocalScale = Vector3.One * scale;
        }

        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
