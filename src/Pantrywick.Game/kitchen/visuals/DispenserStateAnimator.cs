using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>
/// A slot animation that restarts named animator states on one layer, configured on its own or copied from the
/// slot's <see cref="DispenserTimedAnimatorController"/>.
/// </summary>
public abstract class DispenserStateAnimator : FoodDispenserFX
{
    public Animator? animators;
    public bool useNoMotion;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public int layerIndex;

    public void SetAnimationData()
    {
        if (GetComponent<DispenserTimedAnimatorController>() is { } source)
        {
            animators = source.animators;
            useNoMotion = source.useNoMotion;
            cookingAnimation = source.cookingAnimation;
            cookedAnimation = source.cookedAnimation;
            noMotion = source.noMotion;
            layerIndex = source.layerIndex;
        }
    }

    /// <summary>Plays <paramref name="state"/> from its beginning; an unnamed state plays nothing.</summary>
    protected void Restart(string state)
    {
        if (animators != null && state.Length > 0)
        {
            animators.Play(state, layerIndex, 0f);
        }
    }
}
