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

    private Pantrywick.Engine.UI.RectTransform? Row(RewardType type) =>
        rewardGameOverViewReferences.Find(r => r.viewRewardType == type)?.viewParent?.Transform as Pantrywick.Engine.UI.RectTransform;

    /// <summary>
    /// A currency's burst where its counter of the currency strip is on screen (the strip has a canvas of its own);
    /// without a strip on screen, at the currency's reward row.
    /// </summary>
    private static void PlayAt(ParticleSystem? effect, Pantrywick.Engine.UI.Graphic? counter, Pantrywick.Engine.UI.RectTransform? row)
    {
        var target = counter.IsAlive() && counter!.SceneObject.ActiveInHierarchy ? counter.RectTransform : row;
        if (effect != null && target != null && effect.Transform.Parent is Pantrywick.Engine.UI.RectTransform layer
            && layer.ScreenToLocalPoint(target.ScreenRect().Center, out var local))
        {
            effect.Transform.LocalPosition = new System.Numerics.Vector3(local, 0f);
        }

        Play(effect);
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

    public override IEnumerator DoAnim()
    {
        if (continueButton != null)
        {
            continueButton.Interactable = false;
        }

        yield return Wait.RealSeconds(leafAfterDelay);
        SoundManager.Instance?.PlayCollectCoinSFX();

        var rewards = new List<RewardData>();
        var cards = new List<Transform>();
        var levelRewards = GameplayManager.CurrentGamePlayData.levelRewards;
        foreach (var type in new[] { RewardType.COIN, RewardType.GEM, RewardType.TICKETS, RewardType.STAR })
        {
            var amount = levelRewards.Where(r => r.rewardType == type).Sum(r => r.amount);
            var row = rewardGameOverViewReferences.Find(r => r.viewRewardType == type && r.viewParent is { ActiveSelf: true });
            if (amount > 0 && row?.viewParent != null)
            {
                rewards.Add(new RewardData(type, amount));
                cards.Add(row.viewParent.Transform);
            }
        }

        var flightDone = false;
        var handler = CurrencyAnimationHandler.Instance;
        if (handler != null && rewards.Count > 0)
        {
            handler.PlayRewardAnimation(rewards, cards, () => flightDone = true);
            // The handler always reports its end; the cap only guards the way home against a lost callback.
            var waited = 0f;
            while (!flightDone && waited < 8f)
            {
                waited += GameTime.UnscaledDeltaTime;
                yield return null;
            }
        }

        if (isStar)
        {
            leafObject?.SetActive(false);
        }

        PlayAt(coinCurrEffect, handler?.coins, Row(RewardType.COIN));
        if (isGem)
        {
            PlayAt(gemCurrEffect, handler?.gems, Row(RewardType.GEM));
        }

        if (isTicket)
        {
            PlayAt(ticketCurrEffect, handler?.tickets, Row(RewardType.TICKETS));
        }

        PlayState(endAnimation);
        yield return Wait.Seconds(2f);
        OnAnimationOver();
    }
}
