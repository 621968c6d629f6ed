using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's coins counter: follows the bus total unless the bar is frozen for a reward flight.</summary>
public class CoinsTopBarViewComponent : BaseTopBarViewComponent
{
    public Text? coinText;

    public CoinsTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.COINS;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.coin);
        }
    }

    /// <summary>Shows the total from before a reward of <paramref name="coin"/> that has already been credited.</summary>
    public void OnCoinRefreshForReward(int coin)
    {
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.coin - coin);
        }
    }

    protected override void OnEnable() => Own(EventManager.Sources.onCoinChange.Subscribe(OnCoinRefresh));

    private void OnCoinRefresh(int total)
    {
        if (isUpdateOnDataChange)
        {
            Write(total);
        }
    }

    private void Write(int total) => UiLabel.Set(coinText, FormatTotal(total));
}
