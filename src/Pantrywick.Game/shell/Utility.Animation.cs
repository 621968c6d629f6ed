using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Animation lengths, animator parameters, interface-element moves and reward kinds.</summary>
public static partial class Utility
{
    /// <summary>Length in seconds of the first clip of that name in the animator's controller; 0 when there is none.</summary>
    public static float GetClipRunTimeFromAnimator(Animator? targetAnimator, string animationName) =>
        targetAnimator == null ? 0f : FindClip(targetAnimator, animationName)?.Length ?? 0f;

    /// <summary>That length at the speed of the current state on layer 0 (and the animator's own speed).</summary>
    public static float GetClipRunTimeFromAnimatorAccordingToSpeed(Animator targetAnimator, string animationName)
    {
        var clip = FindClip(targetAnimator, animationName);
        if (clip == null)
        {
            return 0f;
        }

        var speed = Math.Abs(targetAnimator.GetCurrentStateInfo(0).Speed * targetAnimator.Speed);
        return clip.Length / speed;
    }

    /// <summary>True when a transition of the animator's controller reads a trigger or bool of that name.</summary>
    public static bool ContainsParam(Animator _Anim, string _ParamName)
    {
        var controller = _Anim.Controller;
        if (controller == null)
        {
            return false;
        }

        foreach (var layer in controller.Layers)
        {
            foreach (var transition in layer.Transitions)
            {
                if (transition.Trigger == _ParamName || transition.Bool == _ParamName)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Length of the named animation of a world skeleton; 0 when it has none of that name.</summary>
    public static float GetAnimationTime(SkeletonAnimation skeletalAnimation, string id) =>
        skeletalAnimation.SkeletonData?.GetAnimationDuration(id) ?? 0f;

    /// <summary>Moves an interface element's anchored position in a straight line over <paramref name="speed"/> real seconds.</summary>
    public static IEnumerator Translate(RectTransform objectToTranslate, float speed, Vector3 startPos, Vector3 endPos)
    {
        var from = new Vector2(startPos.X, startPos.Y);
        var to = new Vector2(endPos.X, endPos.Y);
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.UnscaledDeltaTime / speed;
            objectToTranslate.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
        }

        objectToTranslate.AnchoredPosition = to;
    }

    /// <summary>True for the booster reward types, LOLIPOP (2) to BOOSTER_SKATES (8).</summary>
    public static bool IsRewardTypeBooster(RewardType rewardType) =>
        rewardType >= RewardType.LOLIPOP && rewardType <= RewardType.BOOSTER_SKATES;

    private static AnimationClip? FindClip(Animator animator, string name)
    {
        var clips = animator.Controller?.AnimationClips;
        if (clips == null)
        {
            return null;
        }

        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }
}
