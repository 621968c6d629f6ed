/*
 * Turns a granted reward into motion towards a counter. Each public Show method calls Init first;
 * ShowReward then settles on a counter, starts its count-up and branches on the reward type,
 * either to Stream, which aims and places a particle effect, or to GenerateReward, which makes a
 * card through MakeCard. The booster and single-reward methods go straight to cards and start no
 * count-up here. Sliding and counting are done by the counter's TopBarComponentAnimationView,
 * which gets the amount, a rest position and a completion callback from here.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Makes one granted reward arrive in a top bar: coins, gems and tickets as a stream of particles drawn into the
/// counter's icon while it counts up; anything else as a reward card that pops in and flies into its counter.
/// </summary>
public class CommonRewardAnimationView : Behaviour
{
    public ParticleSystem? effectCoins;
    public ParticleSystem? effectGem;
    public ParticleSystem? effectTicket;
    public Template? commonRewardAnimationItem;

    /// <summary>Where card copies are made (the template's parent in an authored scene).</summary>
    public Transform? itemParent;

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public RectTransform? startPos;
    public RectTransform? contentParent;
    /// <summary>
    /// Step added to a shown counter's rest position for each active child of contentParent beyond
    /// the first.
    /// </summary>
    public Vector3 animationPosOffset;
    /// <summary>
    /// Counter used by the latest ShowReward call that found one; the booster and single-reward
    /// methods leave it unchanged.
    /// </summary>
    public BaseTopBarViewComponent? thisTopbarViewComponent;
    public ParticlesMoveAnimation? coinParticlesMoveAnimation;
    public ParticlesMoveAnimation? gemParticlesMoveAnimation;
    public ParticlesMoveAnimation? ticketParticlesMoveAnimation;
    public List<CommonRewardAnimationItem> listCommonRewardAnimationItem = new();

    /// <summary>
    /// A counter passed in is taken as already on screen: it is neither slid in nor hidden
    /// afterwards. With null, the counter is looked up by reward type, slid in, and hidden once its
    /// count-up completes. waitTime only delays cards of the default branch.
    /// </summary>
    public void ShowReward(RewardType rewardType, Transform rewardStartTransform, BaseTopBarViewComponent? topBarViewComponent, int rewardCount, Sprite? rewardSprite, float waitTime)
    {
        Init();
        Action? completion = null;
        var component = topBarViewComponent;
        if (component == null)
        {
            component = topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(rewardType);
            if (component == null)
            {
                Pantrywick.Engine.Diagnostics.Log.Warning($"CommonRewardAnimationView: the top bar has no counter for {rewardType}");
                return;
            }

            var shown = component.topBarComponentAnimationView;
            shown?.ShowTopBarComponent();
            // Must follow ShowTopBarComponent: its first call records the counter's current
            // position as the rest position and would overwrite this one. Showing first also
            // activates the counter, so one that sits directly under contentParent is included in
            // the child count.
            shown?.ReInitViewProperties(GetPositionForAnimationTarget());
            completion = () => topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(rewardType)?.topBarComponentAnimationView?.HideTopBarComponent();
        }

        thisTopbarViewComponent = component;
        // rewardCount is the gain, not the new total: a counter whose text reads 120 and gets 50
        // ends at 170.
        component.topBarComponentAnimationView?.StartToggleAnimation(rewardCount, completion);
        // Without an icon the particles head for the counter's own transform.
        var icon = component.topBarComponentAnimationView?.transformTopBarComponentIcon ?? component.Transform;
        switch (rewardType)
        {
            case RewardType.COIN:
                Stream(effectCoins, coinParticlesMoveAnimation, icon, rewardStartTransform);
                // Addresses the top bar's own coin counter, even when the caller passed a
                // different component; gems and tickets do the same.
                topBarComponenetViewSystem?.GetBaseComponent<CoinsTopBarViewComponent>(TopBarViewComponentType.COINS)?.OnCoinRefreshForReward(rewardCount);
                effectCoins?.Play();
                break;
            case RewardType.GEM:
                Stream(effectGem, gemParticlesMoveAnimation, icon, rewardStartTransform);
                topBarComponenetViewSystem?.GetBaseComponent<GemTopBarViewComponent>(TopBarViewComponentType.GEMS)?.OnGemRefreshForReward(rewardCount);
                effectGem?.Play();
                break;
            case RewardType.TICKETS:
                Stream(effectTicket, ticketParticlesMoveAnimation, icon, rewardStartTransform);
                topBarComponenetViewSystem?.GetBaseComponent<TicketsTopBarViewComponent>(TopBarViewComponentType.TICKETS)?.OnTicketsRefreshForReward(rewardCount);
                effectTicket?.Play();
                break;
            case RewardType.LIFE:
                // Lives get the count-up started above, with neither particles nor a card.
                break;
            case RewardType.INFINITE_LIFE:
                // The card starts with no delay, whatever waitTime says.
                GenerateReward(rewardStartTransform, component, rewardCount, rewardSprite, 0f);
                break;
            default:
                GenerateReward(rewardStartTransform, component, rewardCount, rewardSprite, waitTime);
                break;
        }

    }

    /// <summary>A pack's boosters as cards into the top bar's play button, one second apart; no count-up.</summary>
    public void ShowMultipleBoosterRewards(ShopPackIAPData shopPackIAPData, Transform rewardStartTransform)
    {
        Init();
        var component = topBarComponenetViewSystem?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.Play);
        if (component == null)
        {
            Pantrywick.Engine.Diagnostics.Log.Warning("CommonRewardAnimationView: the top bar has no play button for the pack's boosters");
            return;
        }

        for (var j = 0; j < shopPackIAPData.boostersIAPPackDatas.Count; j++)
        {
            var row = shopPackIAPData.boostersIAPPackDatas[j];
            // The row index serves as the delay in seconds, so three rows start at 0, 1 and 2, and
            // an empty list makes no cards.
            GenerateReward(rewardStartTransform, component, row.numberOfBoosters, BoosterIAPView.GetBoosterSprite(row.boosterType), j);
        }
    }

    /// <summary>
    /// Flies one card to any transform rather than to a counter, so no top bar component is needed;
    /// the card gets a fixed delay of 0.1.
    /// </summary>
    public void ShowSingleReward(Transform rewardStartTransform, Transform rewardTargetTransform, int rewardCount, Sprite? rewardSprite)
    {
        Init();
        MakeCard(rewardStartTransform)?.StartRewardInAnimation(rewardStartTransform, rewardTargetTransform, rewardSprite, rewardCount, 0.1f);
    }

    private void OnRefreshUI() => topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();

    /// <summary>
    /// Looks the movers up again on each call, so a mover assigned from outside is replaced, and
    /// becomes null when its effect is missing.
    /// </summary>
    private void Init()
    {
        SceneObject.SetActive(true);
        coinParticlesMoveAnimation = effectCoins?.SceneObject.GetComponentInChildren<ParticlesMoveAnimation>(true);
        gemParticlesMoveAnimation = effectGem?.SceneObject.GetComponentInChildren<ParticlesMoveAnimation>(true);
        ticketParticlesMoveAnimation = effectTicket?.SceneObject.GetComponentInChildren<ParticlesMoveAnimation>(true);
    }

    private Vector3 GetPositionForAnimationTarget()
    {
        var origin = startPos?.Position ?? Transform.Position;
        // One active child gives the origin itself; three give the origin plus twice the offset.
        return origin + animationPosOffset * (GetNumberOfActiveChildren() - 1);
    }

    private int GetNumberOfActiveChildren()
    {
        if (contentParent == null)
        {
            // Counts as a single child, which makes the offset zero.
            return 1;
        }

        var count = 0;
        for (var i = 0; i < contentParent.SceneObject.ChildCount; i++)
        {
            if (contentParent.SceneObject.GetChild(i).ActiveInHierarchy)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Runs before Play so that the effect is active, stands at the reward's start and has its
    /// target when it begins. A missing mover or effect is skipped on its own.
    /// </summary>
    private static void Stream(ParticleSystem? effect, ParticlesMoveAnimation? mover, Transform icon, Transform start)
    {
        if (mover != null)
        {
            mover.target = icon;
        }

        if (effect != null)
        {
            effect.SceneObject.SetActive(true);
            effect.Transform.Position = start.Position;
        }
    }

    private void GenerateReward(Transform start, BaseTopBarViewComponent component, int count, Sprite? sprite, float delay) =>
        MakeCard(start)?.StartRewardInAnimation(start, component, sprite, count, delay);

    /// <summary>
    /// Returns null when there is no template or the copy has no CommonRewardAnimationItem; callers
    /// then skip the animation through the null-conditional call.
    /// </summary>
    private CommonRewardAnimationItem? MakeCard(Transform start)
    {
        if (commonRewardAnimationItem == null)
        {
            return null;
        }

        var card = SceneObject.Instantiate(commonRewardAnimationItem, start.Position, itemParent ?? Transform);
        return card.GetComponent<CommonRewardAnimationItem>();
    }
}
