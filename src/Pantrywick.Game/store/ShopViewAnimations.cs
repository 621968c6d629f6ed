using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The main shop's in and out animation: its animation group when it has one, else the popup's own.</summary>
public class ShopViewAnimations : Behaviour
{
    public Animator? mainPanelAnimator;
    public string panelInAnimation = string.Empty;
    public string panelOutAnimation = string.Empty;
    public WithCurveBunchPlayer? withCurveBunchPlayer;
    public UIAnimationViewGroup? uiAnimationViewGroup;

    /// <summary>The length of a clip of <see cref="mainPanelAnimator"/>; 0 when it has none.</summary>
    public float GetAnimationClipLength(string clipName) => AnimationHandler.GetAnimatorClipLength(mainPanelAnimator, clipName);

    public IEnumerator WaitAndCall(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }
}
