using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's stars counter: follows the bus total unless the bar is frozen for a reward flight.</summary>
public class StarsTopBarViewComponent : BaseTopBarViewComponent
{
    public Text? starsText;

    public StarsTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.STARS;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.star);
        }
    }

    protected override void OnEnable() => EventManager.onStarsChange += OnStarsRefresh;

    protected override void OnDisable() => EventManager.onStarsChange -= OnStarsRefresh;

    private void OnStarsRefresh(int total)
    {
        if (isUpdateOnDataChange)
        {
            Write(total);
        }
    }

    private void Write(int total) => UiLabel.Set(starsText, FormatTotal(total));
}
