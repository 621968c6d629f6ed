using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The daily spin: the free spin of each period (measured on the game clock, so a reboot makes it due), the
/// paid spins at a rising cost, the ad spins within their charges, the draw of the prize before the wheel turns
/// and its claim. The wheel and the popup are the map's spin view (<see cref="IDailySpinView"/>).
/// </summary>
public class DailySpinManager : Behaviour, ManagerInitBehaviour
{
    public const string DailySpinPopUpShownPrefsKey = "DailySpinPopUpShown";

    public DailySpinDataSo dailySpinDataSO = new();
    public DailySpinAvailabilityState dailySpinAvailabilityState;

    /// <summary>The slot a debugging spin turns to.</summary>
    public int claimRewardIndexTest;

    /// <summary>True from start-up until the auto-open chain has opened the spin view once.</summary>
    public bool isFirstInitOfSession;

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    /// <summary>The developer panel's slot index and period in minutes, read while the profile's spin panel switch is on.</summary>
    public int? testPanelRewardIndex;
    public int? testPanelMinutes;

    /// <summary>The map's spin popup and single-prize popup, handed over by <see cref="DailySpinOpeners"/> while the map is up.</summary>
    public IDailySpinView? spinView;
    public ISpinWheelRewardView? spinRewardView;

    private DailySpinRewardDataItem? rewardItem;
    private bool isInit;

    static DailySpinManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onDailySpinStateChange = null;
        });
    }

    public static DailySpinManager? Instance { get; private set; }

    public static event Action? onDailySpinStateChange;

    public static class Sources
    {
        public static readonly EventSource<Action> onDailySpinStateChange =
            new(h => DailySpinManager.onDailySpinStateChange += h, h => DailySpinManager.onDailySpinStateChange -= h);
    }

    public static void RaiseOnDailySpinStateChange() => onDailySpinStateChange?.Invoke();

    private static DailySpinPlayerData? Record => DataManager.Instance?.playerData?.dailySpinPlayerData;

    private IDailySpinView? View => spinView;

    private static bool IsTestPanelOn => DataManager.Instance?.developmentProfile?.isShowDailySpinTestPanel == true;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnEnable() => Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => RefreshDailySpinSystem()));

    public void OnInitManager()
    {
        dailySpinDataSO.Init();
        isFirstInitOfSession = true;
        isInit = true;
        RefreshDailySpinSystem();
    }

    public void RefreshDailySpinSystem()
    {
        if (!isInit || Record is not { } record)
        {
            return;
        }

        if (CheckForFreeDailySpin())
        {
            if (dailySpinAvailabilityState != DailySpinAvailabilityState.FREE)
            {
                dailySpinAvailabilityState = DailySpinAvailabilityState.FREE;
                record.lastSpinPurchaseCost = dailySpinDataSO.initialSpinCost;
                record.currentNumberOfPaidSpin = 0;
                record.numberOfWatchedSpinWheelAds = 0;
                if (Prefs.IsInitialized)
                {
                    Prefs.SetInt(DailySpinPopUpShownPrefsKey, 0);
                }

                RaiseOnDailySpinStateChange();
            }

            return;
        }

        if (dailySpinAvailabilityState is DailySpinAvailabilityState.NONE or DailySpinAvailabilityState.FREE)
        {
            // On the map a used free spin turns paid only once the wheel rests on its prize, i.e. at the claim.
            if (View?.SpinWheel is { } wheel && wheel.spinWheelState != SpinWheelState.STOPPED)
            {
                return;
            }

            dailySpinAvailabilityState = DailySpinAvailabilityState.COST_PURCHASE;
            RaiseOnDailySpinStateChange();
        }
    }

    /// <summary>A free spin is due: its period has passed, or the device restarted since it was claimed.</summary>
    public bool CheckForFreeDailySpin()
    {
        if (Record is not { } record)
        {
            return false;
        }

        var now = clock();
        return now < record.lastFreeSpinTime || GetRemainingTime() < now;
    }

    /// <summary>The clock value at which the next free spin is due.</summary>
    public double GetRemainingTime() => (Record?.lastFreeSpinTime ?? 0d) + 60d * GetTimeToResetSpin();

    /// <summary>
    /// The free spin's period in minutes: the test panel's, shared with the login calendar's panel, while that panel is
    /// on and the map is up (a period of 0 or less would never let the wheel rest, so it counts as none).
    /// </summary>
    public int GetTimeToResetSpin() =>
        IsTestPanelOn && spinView != null && (testPanelMinutes ?? StoredTestPanelMinutes()) is > 0 and var minutes
            ? minutes
            : dailySpinDataSO.timeToResetFreeSpinInMinutes;

    private static int? StoredTestPanelMinutes() =>
        Pantrywick.Engine.Storage.Prefs.HasKey(DailyRewardDataSO.TestPanelMinutesPrefsKey) ? Pantrywick.Engine.Storage.Prefs.GetInt(DailyRewardDataSO.TestPanelMinutesPrefsKey) : null;

    public bool CanShow() =>
        dailySpinAvailabilityState == DailySpinAvailabilityState.FREE && dailySpinDataSO.IsSystemUnlocked() && isFirstInitOfSession;

    public int GetSpinPurchaseCost() => dailySpinDataSO.GetCurrentDailySpinCost();

    public bool IsSpinWheelAdWatchAllowed() => (Record?.numberOfWatchedSpinWheelAds ?? int.MaxValue) < dailySpinDataSO.numberOfAdWatchCharges;

    public int GetRemainingAdWatchedForSpinWheel() =>
        IsSpinWheelAdWatchAllowed() ? dailySpinDataSO.numberOfAdWatchCharges - Record!.numberOfWatchedSpinWheelAds : 0;

    /// <summary>Draws the prize and turns the wheel to it; a paid spin without the coins does nothing.</summary>
    public void OnSpinTheWheel()
    {
        if (dailySpinAvailabilityState is not (DailySpinAvailabilityState.FREE or DailySpinAvailabilityState.AD_SPIN) &&
            DataManager.Instance?.playerData?.HasEnoughCoins(dailySpinDataSO.GetCurrentDailySpinCost()) != true)
        {
            Log.Error("Your Money Is Doomed Bro !");
            return;
        }

        var slots = dailySpinDataSO.dailySpinRewardDataItems;
        rewardItem = IsTestPanelOn && testPanelRewardIndex is { } forced && forced >= 0 && forced < slots.Count
            ? slots[forced]
            : dailySpinDataSO.GetReward();
        if (rewardItem == null)
        {
            Log.Error("The daily spin has no prizes configured; the wheel does not turn");
            return;
        }

        var view = View;
        view?.SpinWheel?.OnSpinTheWheel(GetRewardIndex());
        view?.OnSpinTheWheel();
    }

    public DailySpinRewardDataItem? GetReward() => rewardItem;

    public int GetRewardIndex() => dailySpinDataSO.GetRewardIndex(rewardItem);

    /// <summary>The wheel rests on the prize: a jackpot slot is claimed and shown at once, one prize waits in its popup.</summary>
    public void OnWheelStop()
    {
        if (rewardItem == null)
        {
            return;
        }

        if (rewardItem.itemsInfo.Count > 1)
        {
            OnClaimReward();
            var claimed = dailySpinDataSO.GetClaimedRewardDatas();
            var animations = View?.SpinWheelAnimations;
            animations?.OnPlayRewardClaimAnimation(claimed);

            // The jackpot screen opens only for two or more prizes; with fewer, nothing would return the wheel.
            if (claimed.Count < 2 || animations == null)
            {
                OnRewardClaimAnimationOver();
            }

            return;
        }

        if (rewardItem.itemsInfo.Count == 0)
        {
            OnSpinWheelRewardClaimFromPanel();
            return;
        }

        // The prize is rolled first, so the popup shows what the claim grants.
        var rolled = dailySpinDataSO.RollReward(rewardItem);
        if (rolled.Count == 0 || spinRewardView is not { } popup)
        {
            OnSpinWheelRewardClaimFromPanel();
            return;
        }

        popup.InitView(rolled[0].claimedRewardType, rolled[0].claimedRewardQuantity, null, OnSpinWheelRewardClaimFromPanel);
    }

    /// <summary>Pays for the drawn slot by the state at this moment, grants it, refreshes the state and saves.</summary>
    public void OnClaimReward()
    {
        var record = Record;
        var player = DataManager.Instance?.playerData;
        if (record == null || player == null)
        {
            return;
        }

        switch (dailySpinAvailabilityState)
        {
            case DailySpinAvailabilityState.COST_PURCHASE:
                var cost = dailySpinDataSO.GetCurrentDailySpinCost();
                // The spin button is only live with the cost in hand; coins gone since then buy no prize.
                if (!player.Spend(CurrencyType.COINS, cost, countsAsSpending: false))
                {
                    Log.Warning($"DailySpinManager: the spin's cost of {cost} coins could not be paid; no prize");
                    return;
                }

                record.lastSpinPurchaseCost = cost;
                record.currentNumberOfPaidSpin++;
                break;
            case DailySpinAvailabilityState.AD_SPIN:
                record.numberOfWatchedSpinWheelAds++;
                dailySpinAvailabilityState = DailySpinAvailabilityState.COST_PURCHASE;
                break;
            default:
                record.lastFreeSpinTime = clock();
                break;
        }

        View?.TopBar?.OnChangeUpdateRefreshStateInUIToExcept(false, new[] { TopBarViewComponentType.LIFE_SYSTEM });
        dailySpinDataSO.OnClaimReward(rewardItem);
        RefreshDailySpinSystem();
        DataManager.SavePlayerData();
    }

    /// <summary>The single-prize popup's claim action: grants what the popup shows, then ends the claim.</summary>
    public void OnSpinWheelRewardClaimFromPanel()
    {
        OnClaimReward();
        OnRewardClaimAnimationOver();
    }

    public void OnPlayRewardClaimAnimation() => View?.SpinWheelAnimations?.OnPlayRewardClaimAnimation(dailySpinDataSO.GetClaimedRewardDatas());

    /// <summary>The end-of-claim steps: the wheel waits again, the view's buttons and top bar follow the state.</summary>
    public void OnRewardClaimAnimationOver()
    {
        var view = View;
        if (view?.SpinWheel is { } wheel)
        {
            wheel.spinWheelState = SpinWheelState.INITIAL;
        }

        view?.OnRefreshUI();
        view?.OnSetStopButtonState();
        view?.TopBar?.OnChangeUpdateRefreshStateInUITo(true);
        OnCheckForInfLifeExtraTimeReset();
        view?.TopBar?.OnRefreshTopBarViewComponentSystem();
    }

    public void OnCheckForInfLifeExtraTimeReset()
    {
        foreach (var claimed in dailySpinDataSO.GetClaimedRewardDatas())
        {
            if (claimed.claimedRewardType == RewardType.INFINITE_LIFE && MetaSystemManager.Instance is { } lives)
            {
                lives.extraInfinateLifeTimeToAdd = 0;
                return;
            }
        }
    }

    /// <summary>Debugging aid: turns the wheel to <see cref="claimRewardIndexTest"/> without cost or analytics.</summary>
    public void OnSpinWheelForTest()
    {
        var slots = dailySpinDataSO.dailySpinRewardDataItems;
        if (claimRewardIndexTest < 0 || claimRewardIndexTest >= slots.Count)
        {
            return;
        }

        rewardItem = slots[claimRewardIndexTest];
        View?.SpinWheel?.OnSpinTheWheel(GetRewardIndex());
    }
}
