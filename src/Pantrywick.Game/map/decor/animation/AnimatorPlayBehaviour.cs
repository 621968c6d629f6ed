using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Plays one state of an animator; stopping plays the reset state, or halts playback when there is none.</summary>
public class AnimatorPlayBehaviour : BaseMapRenderObjectAnimation
{
    public Animator? animator;
    public string animationID = string.Empty;
    public string resetAnimationID = string.Empty;

    public override void OnPlayAnimation()
    {
        if (animator == null)
        {
            return;
        }

        animator.Enabled = true;
        animator.Play(animationID, 0, 0f);
    }

    public override void OnStopAnimation()
    {
        if (animator == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(resetAnimationID))
        {
            // Halting keeps the pose where it is, as stopping playback does.
            animator.Enabled = false;
            return;
        }

        animator.Play(resetAnimationID, 0, 0f);
    }

    /// <summary>The length of the controller's first clip named like the state; 0 when none.</summary>
    public override float GetAnimationTime() => animator?.Controller?.GetClipLength(animationID) ?? 0f;
}
