/*
 * Drives a page of shared interface views: popups, toasts, tabs, countdowns and rewards that fly
 * to the top bar. Start initialises the bar and tabs, starts the countdowns and can open both
 * popups; the public methods then each trigger one view. FlyCardToTopBar and Earn share a pattern:
 * freeze the bar, change the player record, animate, and unfreeze in the callback of the count-up.
 * Most shared views are reached through CommonUIManger, and a missing one is skipped.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gallery's buttons: each shows one shared view working.</summary>
public class UiGallery : Behaviour
{
    public enum ToastKind
    {
        Default,
        Warning,
        Success,
    }

    public const int CoinReward = 250;
    public const int GemReward = 5;

    public bool openPopupsOnStart;
    public TopBarComponenetViewSystem? topBar;
    public GenericTabView? tabs;
    public PopUpView? firstPopup;
    public PopUpView? secondPopup;
    public ForceUpdateRewardClaimView? updateRewardPopup;
    public CurrencyAddAnimation? coinSpray;
    public CurrencyAddAnimation? gemSpray;
    /// <summary>
    /// Read once in Start, so entries have to be added before then.
    /// </summary>
    public List<(RemainingTimerClock Clock, TimeSpan Left)> countdowns = new();

    private int _toasts;

    public void OpenFirstPopup() => firstPopup?.ShowView();

    public void OpenSecondPopup() => secondPopup?.ShowView();

    public void OpenUpdateReward() => updateRewardPopup?.ShowView();

    public void OpenNoConnection() =>
        CommonUIManger.Instance?.noInternetConnectionView?.ShowView(InternetCheckMethodType.LOCAL_REACHABILITY, false);

    /// <summary>
    /// Either answer only shows a toast; no gems are taken here.
    /// </summary>
    public void OpenConfirmation()
    {
        CommonUIManger.Instance?.confirmationView?.ShowView(
            "Spend 30 gems to finish the delivery now?",
            () => ShowToast(ToastKind.Success, "Delivery finished"),
            () => ShowToast(ToastKind.Default, "Maybe later"));
    }

    public void OpenInformation()
    {
        CommonUIManger.Instance?.informMessageView?.ShowView(
            "New kitchen", "A new restaurant opens soon. Finish the current one to get there first.",
            () => ShowToast(ToastKind.Default, "See you there"), "OK");
    }

    /// <summary>
    /// Picks a stock message and passes it to the other overload. Only the default arm advances
    /// _toasts, so a warning between two default toasts leaves them numbered 1 and 2.
    /// </summary>
    public void ShowToast(ToastKind kind) => ShowToast(kind, kind switch
    {
        ToastKind.Warning => "Not enough gems",
        ToastKind.Success => "Reward collected",
        _ => $"Toast number {++_toasts}",
    });

    public void ShowToast(ToastKind kind, string message)
    {
        // The default kind passes a null config, so the toast view gets no colours from here.
        var config = kind switch
        {
            ToastKind.Warning => ToastViewMessageColorConfig.Warning(),
            ToastKind.Success => ToastViewMessageColorConfig.Success(),
            _ => null,
        };
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(message, config);
    }

    /// <summary>
    /// A reward card flown from the Rewards page to its counter: credit first, freeze the bar on the old total,
    /// fly the card, count up as it lands, then unfreeze.
    /// </summary>
    public void FlyCardToTopBar(RewardType type, Transform card)
    {
        var data = DataManager.Instance?.playerData;
        var view = CommonUIManger.Instance?.panelCommonRewardAnimationView;
        // Stars are mapped here by hand; the other reward types go through the top bar's own
        // mapping.
        var kind = type == RewardType.STAR ? TopBarViewComponentType.STARS : TopBarComponenetViewSystem.GetComponentTypeForReward(type);
        var counter = topBar?.GetBaseComponent<BaseTopBarViewComponent>(kind);
        var icon = counter?.topBarComponentAnimationView?.transformTopBarComponentIcon;
        // Everything the flight needs is checked before the bar is frozen or the record changed,
        // so a missing piece leaves both untouched.
        if (data == null || view == null || counter == null || icon == null || topBar == null)
        {
            return;
        }

        var amount = type switch { RewardType.COIN => CoinReward, RewardType.GEM => GemReward, _ => 1 };
        topBar.OnChangeUpdateRefreshStateInUITo(false);
        // Read before the grant, because the counter has to start from the old total. With 100
        // coins, before is 100, the record goes to 350 and the count-up adds the 250.
        var before = type switch { RewardType.COIN => data.Coin, RewardType.GEM => data.Gem, RewardType.STAR => data.Star, _ => data.Tickets };
        switch (type)
        {
            case RewardType.COIN:
                data.Grant(CurrencyType.COINS, amount);
                break;
            case RewardType.GEM:
                data.Grant(CurrencyType.GEMS, amount);
                break;
            case RewardType.STAR:
                data.Star += amount;
                break;
            // Any type other than coin, gem or star is treated as tickets, here and in the reading
            // of the old total, with an amount of 1.
            default:
                data.Grant(CurrencyType.TICKETS, amount);
                break;
        }

        // Puts the old total on the counter by hand, since the record already holds the new one.
        counter.topBarComponentAnimationView!.textComponent!.Value = before.ToString(System.Globalization.CultureInfo.InvariantCulture);
        view.ShowSingleReward(card, icon, amount, DataManager.Instance?.commonSpriteData?.GetRewardSprite(type));
        // The bar stays frozen until this callback runs. The refresh comes after the unfreeze so
        // that the counter takes its value from the record again.
        counter.topBarComponentAnimationView.StartToggleAnimation(amount, () =>
        {
            topBar.OnChangeUpdateRefreshStateInUITo(true);
            topBar.OnRefreshTopBarViewComponentSystem();
        });
    }

    public void EarnCoins() => Earn(RewardType.COIN, CoinReward, coinSpray);

    public void EarnGems() => Earn(RewardType.GEM, GemReward, gemSpray);

    /// <summary>
    /// The reward flight: credit first, freeze the bar and show the old total, spray icons into the counter,
    /// count up, then unfreeze and refresh so the counter follows the bus again.
    /// </summary>
    private void Earn(RewardType type, int amount, CurrencyAddAnimation? spray)
    {
        var data = DataManager.Instance?.playerData;
        if (topBar == null || data == null)
        {
            return;
        }

        // The freeze comes before the grant, so the grant does not show the new total before the
        // icons arrive.
        topBar.OnChangeUpdateRefreshStateInUITo(false);
        BaseTopBarViewComponent? counter;
        // Coins take this branch and any other type is credited as gems. Each counter has its own
        // reward refresh method, so it is fetched by its concrete type and then kept as the base
        // type for the shared count-up.
        if (type == RewardType.COIN)
        {
            data.Grant(CurrencyType.COINS, amount);
            var coins = topBar.GetBaseComponent<CoinsTopBarViewComponent>(type);
            coins?.OnCoinRefreshForReward(amount);
            counter = coins;
        }
        else
        {
            data.Grant(CurrencyType.GEMS, amount);
            var gems = topBar.GetBaseComponent<GemTopBarViewComponent>(type);
            gems?.OnGemRefreshForReward(amount);
            counter = gems;
        }

        // Without a spray the counter still counts up.
        spray?.Animate(amount);
        counter?.topBarComponentAnimationView?.StartToggleAnimation(amount, () =>
        {
            topBar.OnChangeUpdateRefreshStateInUITo(true);
            topBar.OnRefreshTopBarViewComponentSystem();
        });
    }

    protected override void Start()
    {
        // The bar is initialised before its first refresh, and the tabs before one is opened. With
        // no tab buttons, none is opened.
        topBar?.OnInitTopBarViewSystem(null);
        topBar?.OnRefreshTopBarViewComponentSystem();
        if (tabs != null)
        {
            tabs.OnInitTabView();
            if (tabs.genericTabButtons.Count > 0)
            {
                tabs.OpenTab(tabs.genericTabButtons[0]);
            }
        }

        foreach (var (clock, left) in countdowns)
        {
            StartCountdown(clock, left);
        }

        if (openPopupsOnStart)
        {
            OpenFirstPopup();
            OpenSecondPopup();
        }
    }

    /// <summary>Each countdown starts again when it runs out, so the gallery keeps showing all three forms.</summary>
    private static void StartCountdown(RemainingTimerClock clock, TimeSpan left)
    {
        // The end time is worked out from the current time at each start, while left keeps the
        // full length. A 90-second countdown started at 12:00:00 ends at 12:01:30, and its restart
        // then runs to 12:03:00.
        clock.SetEndTimeForTimerDisable(TimeHandler.GetNowDateTime() + left, () => StartCountdown(clock, left));
        // An inactive clock gets only the end time set above.
        if (clock.SceneObject.ActiveInHierarchy)
        {
            clock.SetEndTime(TimeHandler.GetNowDateTime() + left, () => StartCountdown(clock, left));
        }
    }
}
