using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A tap pops its target through the scene's <see cref="ItemAnimator"/>, only while a level is being played.</summary>
public class InteractAnimation : BaseInteractAnimation
{
    /// <summary>The transform that pops; its own when left unset.</summary>
    public Transform? animationTarget;
    public int animationCurveIndex;

    protected override void OnEnable()
    {
        animationTarget ??= Transform;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (GameManager.Instance?.gameState != GameState.GAMEPLAY || animationTarget == null)
        {
            return;
        }

        ItemAnimator.Instance?.Animate(animationTarget, animationCurveIndex);
    }
}
