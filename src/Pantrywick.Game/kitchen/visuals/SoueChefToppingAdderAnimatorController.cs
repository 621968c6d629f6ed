/*
 * Turns the station's begin, complete and stop calls into one animator state each. Completion
 * switches the glow on, and begin or stop switches it off.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Animator states of a station's art, with a glow on the finished item.</summary>
public sealed class SoueChefToppingAdderAnimatorController : SoueChefToppingAdderFX
{
    public Animator? animators;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public SceneObject? glowObj;

    public override void OnFoodCook_Begin()
    {
        Play(cookingAnimation);
        glowObj?.SetActive(false);
    }

    public override void OnFoodCook_Complete()
    {
        Play(cookedAnimation);
        glowObj?.SetActive(true);
    }

    public override void StopAllFX()
    {
        Play(noMotion);
        glowObj?.SetActive(false);
    }

    private void Play(string state)
    {
        // An empty state name skips the play and leaves the animator as it was; the glow still
        // changes, since the callers set it outside this check.
        if (animators != null && state.Length > 0 && animators.SceneObject.ActiveInHierarchy)
        {
            animators.Play(state);
        }
    }
}
