/*
 * Plays a popup character's sequence on track 0 of one skeleton: entrance, action, looping idle
 * and, on request, exit. WaitAndPlayFullAnimation schedules the entrance and the action as two
 * separate routines, and the action then schedules the idle. Each step replaces what the track was
 * playing, so the timing rests on the animation lengths read from the skeleton. PlayOutAnimation
 * cancels the steps still waiting before it plays out and hides the character.
 */
using Pantrywick.Engine.Skeletons;
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A character in a popup: it comes in, performs its action, idles and goes out. Waits are real seconds, so
/// it performs while the game's time scale is 0.
/// </summary>
public sealed class SpineCharacterPopupAnimation : BaseView
{
    public SkeletonGraphic? charactorToAnimate;
    public string inAnimId = "popup_in";
    public string actionToPerformAnimId = "cheer";
    public string idleAnimId = "idle";
    public string outAnimationId = "popup_out";
    public string testAnimationID = "cheer";

    /// <summary>Where the skeleton is looked up when none is set.</summary>
    public SceneObject? characterParent;

    public void CheckForSkeletonGraphicAssign()
    {
        if (charactorToAnimate == null && characterParent != null)
        {
            charactorToAnimate = characterParent.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        }
    }

    public void WaitAndPlayFullAnimation(float time)
    {
        // The skeleton must be found first: the action's delay is worked out right here, and a
        // missing skeleton counts as length 0. With time 0.5 and an entrance of 0.8 seconds, the
        // entrance starts at 0.5 and the action at 1.3.
        CheckForSkeletonGraphicAssign();
        StartRoutine(After(time, PlayInAnimation));
        StartRoutine(After(time + GetAnimationTime(inAnimId), PlayActionToPerformAnimation));
    }

    public void PlayInAnimation()
    {
        if (charactorToAnimate == null)
        {
            return;
        }

        charactorToAnimate.SceneObject.SetActive(true);
        charactorToAnimate.SetAnimation(0, inAnimId, false);
    }

    public void PlayActionToPerformAnimation()
    {
        if (charactorToAnimate == null)
        {
            return;
        }

        charactorToAnimate.SceneObject.SetActive(true);
        if (charactorToAnimate.AnimationState?.ToString() != inAnimId)
        {
            PlayInAnimation();
        }

        charactorToAnimate.SetAnimation(0, actionToPerformAnimId, false);
        StartRoutine(After(GetAnimationTime(actionToPerformAnimId), PlayIdleAnimation));
    }

    public void PlayIdleAnimation()
    {
        if (charactorToAnimate == null)
        {
            return;
        }

        charactorToAnimate.SceneObject.SetActive(true);
        charactorToAnimate.SetAnimation(0, idleAnimId, true);
    }

    public void PlayOutAnimation()
    {
        if (charactorToAnimate == null)
        {
            return;
        }

        charactorToAnimate.SetAnimation(0, outAnimationId, false);
        // Drops any pending entrance, action or idle, which would otherwise replace the exit on
        // track 0. It has to come before the hiding routine is started, or that would be cancelled
        // too.
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            // The local keeps the delayed hide on this character even if the field is reassigned
            // meanwhile.
            var character = charactorToAnimate.SceneObject;
            StartRoutine(After(GetOutAnimationTime(), () => character.SetActive(false)));
        }
    }

    public void PlayAnim() => charactorToAnimate?.SetAnimation(0, testAnimationID, false);

    public float GetAnimationTime(string id) => charactorToAnimate?.GetAnimationDuration(id) ?? 0f;

    public float GetOutAnimationTime() => GetAnimationTime(outAnimationId);

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }
}
