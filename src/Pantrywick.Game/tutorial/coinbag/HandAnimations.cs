/*
 * Moves one of four hand objects to a caller's target, switches it on and starts its state on the
 * shared animator. The four play methods only pair an object with a state name; Play does the work
 * and begins with OnResetAnimations, so the previous hand never stays beside the new one. Nothing
 * here notices a clip ending, so a caller ends a hand by calling OnResetAnimations.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The hands over a row of coin bags: one object per row length, played one at a time on one animator.</summary>
public sealed class HandAnimations : Behaviour
{
    public Animator? handAnimatorMain;

    public SceneObject? oneHandCollectAnimation;
    public SceneObject? twoHandCollectAnimation;
    public SceneObject? threeHandCollectAnimation;
    public SceneObject? allCollectAnimation;

    public string oneHandCollectAnimationName = "OneHandCollect";
    public string twoHandCollectAnimationName = "TwoHandCollect";
    public string threeHandCollectAnimationName = "ThreeHandCollect";
    public string allCollectAnimationName = "AllCollect";

    /// <summary>
    /// Within this class only OnResetAnimations clears it, so it stays true after the clip has run
    /// out.
    /// </summary>
    public bool isAnimationPlaying;

    public void OnPlayOneHandCollectAnimation(Transform target) => Play(oneHandCollectAnimation, oneHandCollectAnimationName, target);

    public void OnPlayTwoHandCollectAnimation(Transform target) => Play(twoHandCollectAnimation, twoHandCollectAnimationName, target);

    public void OnPlayThreeHandCollectAnimation(Transform target) => Play(threeHandCollectAnimation, threeHandCollectAnimationName, target);

    public void OnPlayAllCollectAnimation(Transform target) => Play(allCollectAnimation, allCollectAnimationName, target);

    public void OnResetAnimations()
    {
        oneHandCollectAnimation?.SetActive(false);
        twoHandCollectAnimation?.SetActive(false);
        threeHandCollectAnimation?.SetActive(false);
        allCollectAnimation?.SetActive(false);
        isAnimationPlaying = false;
    }

    private void Play(SceneObject? animation, string stateName, Transform target)
    {
        OnResetAnimations();
        // With no object assigned, the earlier hand is already off and the flag false, so the call
        // amounts to a reset.
        if (animation == null)
        {
            return;
        }

        // The position is read once; a target that moves later leaves the hand behind.
        animation.Transform.Position = target.Position;
        animation.SetActive(true);
        handAnimatorMain?.Play(stateName, 0, 0f);
        isAnimationPlaying = true;
        Pantrywick.Engine.Diagnostics.Log.Info($"Coin-bag hand: {stateName} at world ({target.Position.X:0.##}, {target.Position.Y:0.##})");
    }
}
