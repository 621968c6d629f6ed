/*
 * Answers a tap by asking the animator for the state named in animationToPlay; without an animator
 * nothing happens, and no game state is checked.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A tap plays an animator state.</summary>
public class InteractAnimationWithAnimator : BaseInteractAnimation
{
    public Animator? animator;
    public string animationToPlay = "";

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        animator?.Play(animationToPlay, -1, 0f);
    }
}
