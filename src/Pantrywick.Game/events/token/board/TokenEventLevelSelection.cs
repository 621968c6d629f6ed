using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The board's top bar: coins and gems (the shared counters), the Roll button, and where each kind of reward flies.</summary>
public class TokenEventLevelSelection : Behaviour
{
    public TokenEventRollButton? tokenEventRollButton;
    public Transform? coinTransform;
    public Transform? gemsTransform;
    public Transform? lifeTransform;
    public Transform? shopTransform;
    public Transform? tokenTransform;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    public Transform? GetTransform(RewardType rewardType) => rewardType switch
    {
        RewardType.COIN => coinTransform,
        RewardType.GEM => gemsTransform,
        RewardType.INFINITE_LIFE => lifeTransform,
        RewardType.SHELL => tokenTransform,
        _ => shopTransform,
    };

    public void OnShopClick()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        TokenUIManager.Instance?.OpenTokenShop();
    }

    public void OnInfoClick() => TokenUIManager.Instance?.tokenEventInfoView?.ShowView();

    public void OnGemClick() => SoundManager.Instance?.PlayButtonClickSFX();

    public void OnEnergyBarClick() => SoundManager.Instance?.PlayButtonClickSFX();

    /// <summary>The counters keep what they show while a granted reward is still on its way to them.</summary>
    public void HoldCounters() => topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(false);

    /// <summary>The reward has landed: the counters follow the totals again and show them.</summary>
    public void ReleaseCounters()
    {
        topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(true);
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
    }

    protected override void Start()
    {
        topBarComponenetViewSystem?.OnInitTopBarViewSystem(null);
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
    }
}
