using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Restarts an animator state on play and another on stop.</summary>
public sealed class AnimatorVisualFX : BaseVisualFX
{
    public Animator? animator;
    public string animationToPlay = string.Empty;
    public string resetAnimation = string.Empty;

    public override void OnPlayFX() => animator?.Play(animationToPlay, 0, 0f);

    public override void OnStopFX() => animator?.Play(resetAnimation, 0, 0f);
}
