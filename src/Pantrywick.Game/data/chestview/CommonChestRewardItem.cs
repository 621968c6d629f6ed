/*
 * Moves one reward icon through two routines: In brings it from the spawn point to its place while
 * fading it in, and Claim flies it to a counter, shrinks it and destroys its own object.
 * SetItemDetails has to come first, since Claim reads the amount and counter it stores. The popup
 * keeps its items in a list, so it checks that each is alive before touching it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One reward icon of the chest popup: it slides out of the box to its place, then flies to its top-bar counter and goes.</summary>
public sealed class CommonChestRewardItem : Behaviour
{
    public Image? imageReward;
    public Text? textRewardAmount;
    public CanvasGroup? canvasGroup;
    public Curve curveRewardInMotion = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve curveOutMotionHorizontal = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve curveOutMotionVerticle = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    /// <summary>
    /// The popup's closing wait allows 0.65 seconds for the last flight, so a longer time here
    /// could get the icon destroyed in mid-air.
    /// </summary>
    public float animationTime = 0.65f;
    /// <summary>
    /// In hundreds of units: -4 times the curve's peak of 1 dips the path 400 units below the
    /// straight line halfway.
    /// </summary>
    public float positionOffset = -4f;
    public int rewardCount;
    public BaseTopBarViewComponent? _topBarComponentAnimationView;

    public void SetItemDetails(Sprite? sprite, int amount, BaseTopBarViewComponent? counter)
    {
        if (imageReward != null)
        {
            imageReward.Sprite = sprite;
        }

        rewardCount = amount;
        UiLabel.Set(textRewardAmount, amount.ToString(CultureInfo.InvariantCulture));
        _topBarComponentAnimationView = counter;
    }

    public void StartRewardAnimation(float time, float delay, Vector3 start, Vector3 target) => StartRoutine(In(time, delay, start, target));

    public void StartRewardClaimAnimation(float waitTime, BaseTopBarViewComponent? counter) => StartRoutine(Claim(waitTime, counter ?? _topBarComponentAnimationView));

    private IEnumerator In(float time, float delay, Vector3 start, Vector3 target)
    {
        Transform.LocalPosition = start;
        // Invisible before the delay, so icons waiting their turn don't show piled up on the spawn
        // point.
        SetAlpha(0f);
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        var t = 0f;
        while (t < 1f)
        {
            // A zero or negative time finishes in one step, which also avoids dividing by zero.
            t = time > 0f ? Math.Min(1f, t + GameTime.DeltaTime / time) : 1f;
            var c = curveRewardInMotion.Evaluate(t);
            Transform.LocalPosition = start + (target - start) * c;
            SetAlpha(MathUtil.Clamp01(c));
            yield return null;
        }

        Transform.LocalPosition = target;
        SetAlpha(1f);
    }

    private IEnumerator Claim(float waitTime, BaseTopBarViewComponent? counter)
    {
        if (waitTime > 0f)
        {
            yield return Wait.Seconds(waitTime);
        }

        var view = counter?.topBarComponentAnimationView;
        if (counter != null && counter.SceneObject.ActiveInHierarchy)
        {
            view?.StartToggleAnimation(rewardCount, null);
        }

        // A reward without a counter still flies up and away.
        var start = Transform.Position;
        // Aims at the counter's icon, else the counter itself, else 600 units above the start;
        // these are world positions, since the counter sits outside the icon's parent.
        var end = view?.transformTopBarComponentIcon?.Position ?? counter?.Transform.Position ?? start + new Vector3(0f, 600f, 0f);
        var t = 0f;
        while (t < 1f)
        {
            t = animationTime > 0f ? Math.Min(1f, t + GameTime.DeltaTime / animationTime) : 1f;
            var h = curveOutMotionHorizontal.Evaluate(t);
            var v = curveOutMotionVerticle.Evaluate(t);
            Transform.Position = start + (end - start) * h + new Vector3(0f, v * positionOffset * 100f, 0f);
            // Shrinks from full size to 0.35 on arrival; at h = 0.5 the scale is 0.675.
            var s = 1f - 0.65f * MathUtil.Clamp01(h);
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }

        SceneObject.Destroy(SceneObject);
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
