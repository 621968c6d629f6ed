/*
 * Runs one reward slot through a cycle driven by CommonRewardsClaimAnimation: reset and hide, fill
 * through SetItemDetails, then fly on claim. The flight moves and shrinks the slot itself, then
 * starts ScaleOutAnimation alongside a short wait and hides the slot.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One slot of a chest's claim view: its reward's picture and amount, flying to the reward's counter on claim.</summary>
public class SingleReward : Behaviour
{
    public Image? imageReward;
    public Text? textRewardAmount;
    public Transform? thisTransform;
    public Curve curveOutMotionVerticle = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleOutCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public Curve curveOutMotionHorizontal = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Transform? targetPos;
    public ParticleSystem? starParticle;
    public ParticleSystem? trails;

    public void SetItemDetails(Sprite? sprite, string amountText, Transform? target)
    {
        targetPos = target;
        if (imageReward != null)
        {
            imageReward.Sprite = sprite;
        }

        UiLabel.Set(textRewardAmount, amountText);
        ActivateSlot();
    }

    /// <summary>
    /// Needed before a slot is reused, because a flight leaves it displaced and scaled down.
    /// </summary>
    public void SetPositiontoZero()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
    }

    public void StartRewardAnimation(float time, Vector3 startPos) => StartRoutine(DoRewardOutAnimation(time));

    public void ActivateSlot()
    {
        SceneObject.SetActive(true);
        starParticle?.Play();
    }

    public void DeactivateSlot()
    {
        starParticle?.Stop();
        SceneObject.SetActive(false);
    }

    private IEnumerator DoRewardOutAnimation(float time)
    {
        var t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                break;
            }

            // Adds the frame's share of the flight: 0.07 s of a 0.7 s flight adds 0.1. A zero or
            // negative time finishes in one step.
            t += time > 0f ? GameTime.DeltaTime / time : 1f;
            // Without a target the slot only shrinks where it stands.
            if (targetPos != null)
            {
                // Each frame starts from where the slot is, so it closes in on the target.
                var from = Transform.Position;
                var to = targetPos.Position;
                // The weights apply to the distance still left, so they compound: two frames at
                // 0.5 cover 75 percent, and a weight of 1 lands on the target. Z is kept.
                Transform.Position = new Vector3(
                    from.X + ((to.X - from.X) * curveOutMotionVerticle.Evaluate(t)),
                    from.Y + ((to.Y - from.Y) * curveOutMotionHorizontal.Evaluate(t)),
                    from.Z);
            }

            // Also compounds, towards half size; the clamp stops a curve that overshoots from
            // shrinking past it.
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(0.5f, 0.5f, 1f), Math.Clamp(curveOutMotionHorizontal.Evaluate(t), 0f, 1f));
            yield return null;
        }

        StartRoutine(ScaleOutAnimation());
        yield return Wait.Seconds(0.3f);
        DeactivateSlot();
    }

    private IEnumerator ScaleOutAnimation()
    {
        // Kept fixed so that the curve scales the size at landing instead of compounding.
        var start = Transform.LocalScale;
        var t = 0f;
        while (t < 1f)
        {
            Transform.LocalScale = start * scaleOutCurve.Evaluate(t);
            yield return null;
            // Reaches 1 after about 0.3 s, matching the wait before DeactivateSlot.
            t += 3.3333333f * GameTime.DeltaTime;
        }
    }
}
