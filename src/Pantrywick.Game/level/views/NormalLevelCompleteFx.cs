using System.Collections;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>The normal levels' won effect: the coins, gems, tickets and stars (as leaves) of the win fly from their rows into the currency strip and count up.</summary>
public sealed class NormalLevelCompleteFx : BaseLevelCompleteFX
{
    public SceneObject? leafObject;
    public ParticleSystem? leafFX;
    public ParticleSystem? leafFXAura;

    /// <summary>Animation events of the leaf.</summary>
    public void PlayLeafFX() => Play(leafFX);

    public void PlayLeafAura() => Play(leafFXAura);

    protected override void BindAnimationEvents(Pantrywick.Engine.Animation.Animator animator)
    {
        base.BindAnimationEvents(animator);
        animator.BindEvent(nameof(PlayLeafFX), _ => PlayLeafFX());
        animator.BindEvent(nameof(PlayLeafAura), _ => PlayLeafAura());
    }

    /// <summary>Beside the double-coins offer while it shows; alone (no offer, or the ad watched), Continue takes the middle.</summary>
    public void PlaceContinue()
    {
        if (continueButton?.Transform is Pantrywick.Engine.UI.RectTransform rect)
        {
            var offer = doubleCoinButton != null && doubleCoinButton.SceneObject.ActiveSelf;
            rect.AnchoredPosition = new System.Numerics.Vector2(offer ? 190f : 0f, rect.AnchoredPosition.Y);
        }
    }

    public override void ShowAnimation(GameOverView view)
    {
        var showLevel = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>()?.doubleCoinButtonShowLevel ?? 0;
        var reached = DataManager.Instance?.playerData?.GetCurrentReachedGlobalLevel() ?? 0;
        var offer = reached > showLevel;
        doubleCoinButton?.SceneObject.SetActive(offer);
        PlaceContinue();
        base.ShowAnimation(view);
        leafObject?.SetActive(isStar);
    }

    public override IEnumerator DoAnim() => CountUpRewards(() =>
    {
        if (isStar)
        {
            leafObject?.SetActive(false);
        }
    });
}
