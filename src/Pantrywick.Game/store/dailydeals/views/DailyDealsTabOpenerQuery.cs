namespace QuarnProj;

/// <summary>Opens the upgrade shop's daily-deals tab by tapping its tab button.</summary>
public sealed class DailyDealsTabOpenerQuery : BaseGenericTabOpenerQuery
{
    public SimpleTabButton? dailyDealTabViewButton;

    public DailyDealsTabOpenerQuery(GenericTabView? tabView)
        : base(tabView)
    {
        dailyDealTabViewButton = FindTabButton<DailyDealsView>();
    }

    public override void OnRunOpenerQuery() => dailyDealTabViewButton?.OnButtonClick_Tap();
}
