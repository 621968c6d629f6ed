using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>Restarts the cooking state of its animators on play and the cooked state on stop (an empty name does nothing).</summary>
public sealed class BunchFXAnimatorController : BaseVisualFX
{
    public List<Animator> animators = new();
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;

    public override void OnPlayFX() => Restart(cookingAnimation);

    public override void OnStopFX() => Restart(cookedAnimation);

    private void Restart(string state)
    {
        if (state.Length == 0)
        {
            return;
        }

        foreach (var animator in animators)
        {
            animator?.Play(state, 0, 0f);
        }
    }
}
