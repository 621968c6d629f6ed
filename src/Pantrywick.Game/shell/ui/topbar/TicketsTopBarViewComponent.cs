using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's tickets counter: follows the bus total unless the bar is frozen for a reward flight.</summary>
public class TicketsTopBarViewComponent : BaseTopBarViewComponent
{
    public Text? ticketsText;

    public TicketsTopBarViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.TICKETS;
    }

    public override void OnRefreshTopBarComponent()
    {
        base.OnRefreshTopBarComponent();
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.tickets);
        }
    }

    /// <summary>Shows the total from before a reward of <paramref name="tickets"/>, from which the count-up adds it.</summary>
    public void OnTicketsRefreshForReward(int tickets)
    {
        var playerData = CurrentPlayerData();
        if (playerData != null)
        {
            Write(playerData.tickets - tickets);
        }
    }

    protected override void OnEnable() => Own(EventManager.Sources.onTicketsChange.Subscribe(OnTicketsRefresh));

    private void OnTicketsRefresh(int total)
    {
        if (isUpdateOnDataChange)
        {
            Write(total);
        }
    }

    private void Write(int total) => UiLabel.Set(ticketsText, FormatTotal(total));
}
