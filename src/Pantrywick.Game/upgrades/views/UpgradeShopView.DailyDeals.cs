namespace QuarnProj;

/// <summary>The shop's daily-deals tab: its entry from the tab button, the map and the popup chain.</summary>
public sealed partial class UpgradeShopView
{
    public DailyDealsView? dailyDealsView;

    private DailyDealsTabOpenerQuery? _dailyDealsTabOpenerQuery;

    /// <summary>Opens the shop directly on its daily-deals tab.</summary>
    public void ShowDailyDealsView()
    {
        ShowView();
        OnButtonClick_DailyDealsView();
    }

    /// <summary>The deals tab, or the toast that says when the deals unlock while they are not up yet.</summary>
    public void OnButtonClick_DailyDealsView()
    {
        var manager = DailyDealsManager.Instance;
        if (manager == null || !manager.IsInitialized)
        {
            manager?.ShowDailyDealsLockedToast();
            return;
        }

        if (titleText != null)
        {
            titleText.Value = GameLocalizationManager.GetTranslation(DailyDealsView.TitleText);
        }

        EventManager.RaiseOnRefreshNotifications();
        _dailyDealsTabOpenerQuery ??= new DailyDealsTabOpenerQuery(genericTabView);
        _dailyDealsTabOpenerQuery.OnRunOpenerQuery();
    }
}
