using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays a map figure's idle, walk and jump states on its skeleton's state player. Triggers go to an
/// animator's parameters only when it has one of that name, so a figure without them is left alone.
/// </summary>
public class PathFollowerAIAnimator : Behaviour
{
    public SpineAnimatorController? animator;

    /// <summary>The state machine whose parameters the triggers set; figures without one skip them.</summary>
    public Animator? parameterAnimator;
    public string walkAnimationID = "Walk";
    public string idleAnimationID = "Idle";
    public string jumpAnimationID = "Jump";

    public void OnRefreshAIState(SimplePathFollowerAIState state) =>
        animator?.PlaySpineAnimator(state switch
        {
            SimplePathFollowerAIState.FOLLOWING_PATH => walkAnimationID,
            SimplePathFollowerAIState.JUMP => jumpAnimationID,
            _ => idleAnimationID,
        });

    public void SetAnimatorTrigger(string name)
    {
        if (parameterAnimator != null && Utility.ContainsParam(parameterAnimator, name))
        {
            parameterAnimator.SetTrigger(name);
        }
    }

    public void ResetAnimatorTrigger(string name)
    {
        if (parameterAnimator != null && Utility.ContainsParam(parameterAnimator, name))
        {
            parameterAnimator.ResetTrigger(name);
        }
    }

    /// <summary>A stopped flat figure stands in its idle pose rather than freezing mid-step.</summary>
    public void StopPlayback() => animator?.PlaySpineAnimator(idleAnimationID);
}
