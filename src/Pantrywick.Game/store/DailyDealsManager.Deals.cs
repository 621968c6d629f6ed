using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

public sealed partial class DailyDealsManager
{
    public const string DateTextFormat = "MM/dd/yyyy HH:mm:ss";

    public static string ToDateText(DateTime dateTime) => dateTime.ToString(DateTextFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the run's configuration copy once, then opens the feature when it is on and unlocked: loads or draws
    /// the set and starts the refresh check. Run at start-up, after every level and when the developer panel
    /// moves the progress, so the feature opens at the first chance after the unlock level.
    /// </summary>
    public void InitializeDailyDeals()
    {
        dailyDealsRemoteConfigManager?.SetDailyDealsRemoteConfigData(localDailyDealsMainDataSO);
        if (!IsFeatureOn() || isInitialized || !dailyDealsMainDataSO.IsDailyDealsUnlocked || !Prefs.IsInitialized)
        {
            return;
        }

        LoadDailyDealsPlayerData();
        if (!dailyDealsPlayerData.isUnlockAnalyticsEventLogged)
        {
            AnalyticsManager.LogDailyDealsIsEligible();
            dailyDealsPlayerData.isUnlockAnalyticsEventLogged = true;
            SaveDailyDealsPlayerData();
        }

        isInitialized = true;
    }

    private void LoadDailyDealsPlayerData()
    {
        var text = Prefs.GetString(Daily_Deals_Data_Save_Prefs_Key);
        DailyDealsPlayerData? stored = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (!Json.TryDeserialize<DailyDealsPlayerData>(text, Json.Options, out stored, out var error) || stored == null)
            {
                // Kept aside so the broken text is not lost; the set is drawn afresh.
                Log.Error($"The preference \"{Daily_Deals_Data_Save_Prefs_Key}\" is not a valid deals record ({error}); it is kept under \"{Daily_Deals_Data_Save_Prefs_Key}.corrupt\" and a new set is drawn");
                Prefs.SetString(Daily_Deals_Data_Save_Prefs_Key + ".corrupt", text);
                stored = null;
            }
        }

        if (stored == null)
        {
            DrawBySelf(keepEligibleFlag: false);
            return;
        }

        stored.dailyDealPersistantDatas ??= new List<DailyDealPersistantData>();
        dailyDealsPlayerData = stored;
        var slots = dailyDealsMainDataSO.dailyDealsHolderSOs;
        if (stored.dailyDealPersistantDatas.Count == 0 && slots.Exists(s => s.dailyDealSOs.Count > 0))
        {
            // An empty stored set would leave the tab empty for a whole period.
            DrawBySelf(keepEligibleFlag: true);
            return;
        }

        var restored = new List<DailyDealSO>();
        for (var i = 0; i < stored.dailyDealPersistantDatas.Count; i++)
        {
            var id = stored.dailyDealPersistantDatas[i]?.dailyDealID;
            if (string.IsNullOrEmpty(id) && i < slots.Count)
            {
                // The slot had nothing to draw: it stays empty for the period.
                continue;
            }

            var deal = i < slots.Count ? slots[i].dailyDealSOs.Find(d => d.dealUniqueID == id) : null;
            if (deal == null)
            {
                // The configuration changed under the stored set: its counts go with it.
                DrawBySelf(keepEligibleFlag: true);
                return;
            }

            restored.Add(deal);
        }

        currentActiveDailyDeals = restored;
        RefreshNextUpdateDailyDealTime();
    }

    /// <summary>A draw the player did not pay for: the deals tab may open by itself once.</summary>
    private void DrawBySelf(bool keepEligibleFlag)
    {
        if (!keepEligibleFlag)
        {
            dailyDealsPlayerData = new DailyDealsPlayerData { isUnlockAnalyticsEventLogged = false };
        }

        PopulateNewDailyDeals();
        dailyDealsPlayerData.canAutoShow = true;
        SaveDailyDealsPlayerData();
    }

    /// <summary>
    /// Draws a new set, one pick per slot by its algorithm (which still sees the previous set), and starts a new
    /// record with every count at 0 and the draw time now. A slot with nothing to pick keeps its current deal, or
    /// stays empty (an entry without a deal) when it has none.
    /// Does not save.
    /// </summary>
    public void PopulateNewDailyDeals()
    {
        var slots = dailyDealsMainDataSO.dailyDealsHolderSOs;
        var previous = dailyDealsPlayerData?.dailyDealPersistantDatas;
        var picks = new List<DailyDealSO?>();
        for (var i = 0; i < slots.Count; i++)
        {
            var pick = slots[i].dailyDealSelectorAlgorithmSO.SelectDailyDeal(slots[i]);
            var currentId = previous != null && i < previous.Count ? previous[i]?.dailyDealID : null;
            pick ??= string.IsNullOrEmpty(currentId) ? null : slots[i].dailyDealSOs.Find(d => d.dealUniqueID == currentId);
            if (pick == null)
            {
                // The slot stays in the record, empty, so later slots keep their places and the stored set still matches.
                Log.Warning($"Daily deals: slot {i} has no deal to draw; it stays empty this period");
            }

            picks.Add(pick);
        }

        currentActiveDailyDeals = picks.OfType<DailyDealSO>().ToList();
        dailyDealsPlayerData = new DailyDealsPlayerData
        {
            isUnlockAnalyticsEventLogged = dailyDealsPlayerData?.isUnlockAnalyticsEventLogged ?? false,
            dailyDealPersistantDatas = picks.Select(p => new DailyDealPersistantData { dailyDealID = p?.dealUniqueID ?? string.Empty }).ToList(),
            canAutoShow = false,
            lastDailyDealRefreshedTime = ToDateText(Now()),
        };
        RefreshNextUpdateDailyDealTime();
        RaiseOnDailyDealsRefresh();
        EventManager.RaiseOnRefreshNotifications();
    }

    public void SaveDailyDealsPlayerData()
    {
        if (dailyDealsPlayerData == null || !Prefs.IsInitialized)
        {
            return;
        }

        Prefs.SetRecord(Daily_Deals_Data_Save_Prefs_Key, Json.Serialize(dailyDealsPlayerData));
        Prefs.Save();
    }

    public void OnRefreshRemainingTimeVariables() => RefreshNextUpdateDailyDealTime();

    /// <summary>
    /// Developer aid: the last draw moves <paramref name="minutes"/> into the past, as if that much time had gone
    /// by; the record is saved and the time left recomputed. False when the record has no readable draw time.
    /// </summary>
    public bool MoveLastRefreshBack(int minutes)
    {
        if (dailyDealsPlayerData == null ||
            !DateTime.TryParseExact(dailyDealsPlayerData.lastDailyDealRefreshedTime, DateTextFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
        {
            Log.Warning($"Daily deals: the last draw time \"{dailyDealsPlayerData?.lastDailyDealRefreshedTime}\" cannot be read; nothing moved");
            return false;
        }

        dailyDealsPlayerData.lastDailyDealRefreshedTime = ToDateText(last.AddMinutes(-minutes));
        SaveDailyDealsPlayerData();
        OnRefreshRemainingTimeVariables();
        return true;
    }

    private void RefreshNextUpdateDailyDealTime()
    {
        var last = DateTime.TryParseExact(dailyDealsPlayerData.lastDailyDealRefreshedTime, DateTextFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
            ? parsed
            : Utility.GetDefaultTime();
        nextDailyDealsRefreshTime = last.AddMinutes(dailyDealsMainDataSO.numberOfMinutesToResetDealsIn);
        timeToRefresh = nextDailyDealsRefreshTime - Now();
    }

    /// <summary>The one-second check: past the next refresh time a new set is drawn by itself.</summary>
    public void CheckForDailyDealsRefresh()
    {
        if (!isInitialized)
        {
            return;
        }

        timeToRefresh = nextDailyDealsRefreshTime - Now();
        if (timeToRefresh.TotalSeconds < 0)
        {
            DrawBySelf(keepEligibleFlag: true);
        }
    }

    /// <summary>The gem price of refreshing now: nothing in the last half minute, else the minutes left at the game's rate, rounded up.</summary>
    public int GetRefreshNowCost()
    {
        var minutes = timeToRefresh.TotalMinutes;
        if (minutes < 0.5)
        {
            return 0;
        }

        var rate = DataManager.Instance?.gameData?.gemValuePerMinute ?? 0f;
        return (int)MathF.Ceiling(rate * (float)minutes);
    }

    public string GetRefreshNowCostString()
    {
        var cost = GetRefreshNowCost();
        return cost == 0 ? GameLocalizationManager.GetTranslation(FreeText) : cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pays the refresh price in gems and draws a new set (it does not open the tab by itself later). The player
    /// record is saved at once, so quitting cannot give the gems back. The caller tests the gems first.
    /// </summary>
    public void OnBuyRefreshDeal()
    {
        var player = DataManager.Instance?.playerData;
        var price = GetRefreshNowCost();
        if (player == null || !player.HasEnoughGems(price))
        {
            return;
        }

        AnalyticsEvent_DailyDealsRefreshed();
        player.Spend(CurrencyType.GEMS, price);
        PopulateNewDailyDeals();
        SaveDailyDealsPlayerData();
        DataManager.SavePlayerData();
    }
}
