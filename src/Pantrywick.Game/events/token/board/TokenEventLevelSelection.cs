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

    protected override void Start() => topBarComponenetViewSystem?.OnInitTopBarViewSystem(null);
}
