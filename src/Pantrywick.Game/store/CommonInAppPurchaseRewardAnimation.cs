using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The overlay on the common canvas that flies bought goods from a pack card into a top-bar counter, which
/// then counts up. Gems and tickets fly as a spray of icons; coins, boosters and the rest as a reward card.
/// Its own top bar is the target when the caller passes no counter: that counter slides in for the flight and
/// out again once it has counted.
/// </summary>
public sealed class CommonInAppPurchaseRewardAnimation : Behaviour
{
    public CurrencyAddAnimation? effectGem;
    public CurrencyAddAnimation? effectTicket;
    public Template? commonRewardAnimationItem;

    /// <summary>Where reward cards are made (the template's parent in an authored scene).</summary>
    public Transform? itemParent;

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public BaseTopBarViewComponent? thisTopbarViewComponent;

    // Kept for the authored overlay's shape; the flights above do the work.
    public ParticlesMoveAnimation? coinParticlesMoveAnimation;
    public ParticlesMoveAnimation? gemParticlesMoveAnimation;
    public ParticlesMoveAnimation? ticketParticlesMoveAnimation;
    public List<CommonRewardAnimationItem> listCommonRewardAnimationItem = new();

    /// <summary>
    /// Flies <paramref name="rewardCount"/> of <paramref name="rewardType"/> from <paramref name="rewardStartTransform"/>
    /// to <paramref name="topBarViewComponent"/>, or to this overlay's own counter when none is passed. A card
    /// waits <paramref name="waitTime"/> seconds first (an infinite-life card never waits).
    /// </summary>
    public void ShowReward(RewardType rewardType, Transform rewardStartTransform, BaseTopBarViewComponent? topBarViewComponent, int rewardCount, Sprite? rewardSprite, float waitTime)
    {
        SceneObject.SetActive(true);
        var component = topBarViewComponent;
        Action? afterCount = null;
        if (component == null)
        {
            component = topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(rewardType);
            if (component == null)
            {
                Log.Warning($"CommonInAppPurchaseRewardAnimation: the overlay's top bar has no counter for {rewardType}");
                return;
            }

            // Only this counter is refreshed: refreshing the whole bar would undo the totals from before the
            // rewards of a pack's earlier flights, which then count their goods twice.
            component.OnRefreshTopBarComponent();
            var own = component.topBarComponentAnimationView;
            own?.ShowTopBarComponent();
            afterCount = () => own?.HideTopBarComponent();
        }

        thisTopbarViewComponent = component;
        component.topBarComponentAnimationView?.StartToggleAnimation(rewardCount, afterCount);
        var icon = component.topBarComponentAnimationView?.transformTopBarComponentIcon ?? component.Transform;
        switch (rewardType)
        {
            case RewardType.GEM:
                Spray(effectGem, rewardStartTransform, icon, rewardCount);
                (component as GemTopBarViewComponent)?.OnGemRefreshForReward(rewardCount);
                break;
            case RewardType.TICKETS:
                Spray(effectTicket, rewardStartTransform, icon, rewardCount);
                (component as TicketsTopBarViewComponent)?.OnTicketsRefreshForReward(rewardCount);
                break;
            case RewardType.COIN:
                (component as CoinsTopBarViewComponent)?.OnCoinRefreshForReward(rewardCount);
                MakeItem(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, component, rewardSprite, rewardCount, waitTime);
                break;
            case RewardType.LIFE:
                break;
            case RewardType.INFINITE_LIFE:
                MakeItem(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, component, rewardSprite, rewardCount, 0f);
                break;
            default:
                MakeItem(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, component, rewardSprite, rewardCount, waitTime);
                break;
        }
    }

    /// <summary>One card per booster row of a pack, a second apart, into the overlay bar's Play counter.</summary>
    public void ShowMultipleBoosterRewards(IReadOnlyList<(BoosterType boosterType, int count, Sprite? sprite)> boosters, Transform rewardStartTransform)
    {
        SceneObject.SetActive(true);
        var target = topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.Play);
        if (target == null)
        {
            return;
        }

        for (var i = 0; i < boosters.Count; i++)
        {
            MakeItem(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, target, boosters[i].sprite, boosters[i].count, i);
        }
    }

    public void ShowSingleReward(Transform rewardStartTransform, Transform rewardTargetTransform, int rewardCount, Sprite? rewardSprite)
    {
        SceneObject.SetActive(true);
        MakeItem(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, rewardTargetTransform, rewardSprite, rewardCount, 0.1f);
    }

    public void OnRefreshUI() => topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();

    private static void Spray(CurrencyAddAnimation? effect, Transform start, Transform end, int amount)
    {
        if (effect == null)
        {
            return;
        }

        effect.startPos = start;
        effect.endPos = end;
        if (effect.midPos != null)
        {
            // The spray arcs up and towards the counter before it dives in.
            var s = start.Position;
            var e = end.Position;
            effect.midPos.Position = new Vector3(s.X + (e.X - s.X) * 0.25f, Math.Max(s.Y, e.Y) + 120f, 0f);
        }

        effect.SceneObject.SetActive(true);
        effect.Transform.Position = start.Position;
        effect.Init();
        effect.Animate(amount);
    }

    private CommonRewardAnimationItem? MakeItem(Transform start)
    {
        if (commonRewardAnimationItem == null)
        {
            return null;
        }

        var card = SceneObject.Instantiate(commonRewardAnimationItem, start.Position, itemParent ?? Transform);
        return card.GetComponent<CommonRewardAnimationItem>();
    }
}
