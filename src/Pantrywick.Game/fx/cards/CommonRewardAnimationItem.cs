/*
 * Drives a reward card from spawn to its destruction through one of two entry overloads, both of
 * which fill in the card and place it at the spawn point. Given a top-bar component, the card
 * waits, pops in, holds for a second and then flies to the counter's icon. Given a plain target,
 * it is shown at full size and the flight starts at once. The delay, pop-in and hold follow scaled
 * time, while the flight follows real time and continues when the game is paused.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A reward card: pops in, holds, then flies in an arc into a top-bar counter (or a point) and is destroyed.</summary>
public class CommonRewardAnimationItem : Behaviour
{
    public float animationTime = 0.65f;
    public Image? imageReward;
    public Text? textRewardAmount;
    public ParticleSystem? effectGlow;
    public Curve curveRewardScaleAnimation = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.6f, 1.2f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    public CanvasGroup? canvasGroup;
    public Curve curveOutMotionVerticle = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public Curve curveOutMotionHorizontal = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float animationWaitTime;
    public float positionOffset = -4f;
    public Transform? thisTransform;
    public TopBarComponentAnimationView? _topBarComponentAnimationView;

    public void StartRewardInAnimation(Transform spawnTarget, BaseTopBarViewComponent topbarComponent, Sprite? spriteReward, int rewardCount, float waitTime)
    {
        animationWaitTime = waitTime;
        SetItemDetails(spriteReward, rewardCount);
        Transform.Position = spawnTarget.Position;
        _topBarComponentAnimationView = topbarComponent.topBarComponentAnimationView;
        StartRoutine(DoAnimateRewardIn(topbarComponent));
    }

    public void StartRewardInAnimation(Transform spawnTarget, Transform targetTransform, Sprite? spriteReward, int rewardCount, float waitTime)
    {
        animationWaitTime = waitTime;
        SetItemDetails(spriteReward, rewardCount);
        Transform.Position = spawnTarget.Position;
        // SetItemDetails has just set scale and alpha to zero, and no pop-in follows here to raise
        // them, so both are restored before the flight.
        Transform.LocalScale = Vector3.One;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
        }

        StartRoutine(DoAnimateRewardClaimOut(targetTransform.Position, 1.5f * animationTime));
    }

    public void SetItemDetails(Sprite? rewardSprite, int rewardAmount)
    {
        thisTransform = Transform;
        if (imageReward != null)
        {
            imageReward.Sprite = rewardSprite;
        }

        UiLabel.Set(textRewardAmount, rewardAmount.ToString(CultureInfo.InvariantCulture));
        Transform.LocalScale = Vector3.Zero;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
        }

        SceneObject.SetActive(true);
    }

    private IEnumerator DoAnimateRewardIn(BaseTopBarViewComponent component)
    {
        yield return Wait.Seconds(animationWaitTime);
        var t = 0f;
        while (t < 1f)
        {
            // With the default 0.65 s and curve, the scale peaks at 1.2 after 0.39 s and settles
            // at 1. The last step can carry t past 1, hence the clamp on alpha.
            t += GameTime.DeltaTime / animationTime;
            var s = curveRewardScaleAnimation.Evaluate(t);
            Transform.LocalScale = new Vector3(s, s, s);
            if (canvasGroup != null)
            {
                canvasGroup.Alpha = Math.Clamp(t, 0f, 1f);
            }

            yield return null;
        }

        yield return Wait.Seconds(1f);
        // The icon is looked up after the hold, so its position at that moment becomes the fixed
        // end point; later movement is not followed.
        var icon = _topBarComponentAnimationView?.transformTopBarComponentIcon ?? component.Transform;
        yield return DoAnimateRewardClaimOut(icon.Position, 1.5f * animationTime);
    }

    private IEnumerator DoAnimateRewardClaimOut(Vector3 target, float duration)
    {
        var start = Transform.Position;
        var t = 0f;
        while (true)
        {
            // Testing before the step leaves the landed card visible for one frame before it is
            // destroyed.
            if (t >= 1f)
            {
                SceneObject.Destroy(SceneObject);
                yield break;
            }

            t += GameTime.UnscaledDeltaTime / duration;
            var h = curveOutMotionHorizontal.Evaluate(t);
            var v = curveOutMotionVerticle.Evaluate(t);
            // The vertical curve bends the straight path. By default it is 1 at t = 0.5, so the
            // card is 4 units below the line there and back on it at the end.
            Transform.Position = start + (target - start) * h + new Vector3(0f, v * positionOffset, 0f);
            // Shrinks from 1 to 0.35 with horizontal progress: h = 0.5 gives 0.675.
            var s = 1f + (0.35f - 1f) * Math.Clamp(h, 0f, 1f);
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
    }
}
