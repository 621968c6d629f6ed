/*
 * Shows the free booster card and turns taps into claims. The state is held by BoosterShopManager,
 * and the claim time and ad charges by the player's record; the card reads them again at each
 * refresh. Init fills it for one reward, clock ticks keep the timer and buttons current, and the
 * manager's state change fills it again with the newly drawn booster. A free tap claims at once,
 * an ad tap only in the ad's callback.
 */
using System.Globalization;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The booster shop's free card: the drawn booster, a free take, then ad takes, then the countdown to the refill.</summary>
public sealed class FreeBoosterCardView : BaseView
{
    public Text? boosterName;
    public Image? boosterImage;
    public SceneObject? timerParent;
    public Text? timerText;
    public Text? adRemainingCountText;
    public Button? freeButton;
    public Button? adButton;
    public Button? claimedButton;
    public FreeBoosterShopDataRewardInfoSO? freeBoosterShopDataRewardInfo;
    public BoosterShopView? shopView;

    private static BoosterShopManager? Shop => BoosterShopManager.Instance;

    private static FreeBoosterShopData? Record => DataManager.Instance?.playerData?.freeBoosterShopData;

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(OnTick));
        Own(BoosterShopManager.Sources.onFreeBoosterStateChange.Subscribe(OnStateChange));
    }

    /// <summary>
    /// A null reward leaves the last name and picture in place, but both buttons then do nothing
    /// because the stored reward is null.
    /// </summary>
    public void Init(FreeBoosterShopDataRewardInfoSO? reward)
    {
        freeBoosterShopDataRewardInfo = reward;
        Refresh();
        if (reward != null)
        {
            UiLabel.Set(boosterName, GameLocalizationManager.GetTranslation(reward.boosterName));
            if (boosterImage != null)
            {
                boosterImage.Sprite = Sprites.Get("art/" + reward.boosterImage);
            }
        }

        SetAdCount();
        SetButtons();
    }

    private void Refresh()
    {
        timerParent?.SetActive(Shop?.freeBoosterAvailabilityState != FreeBoosterAvailabilityState.FREE);
        SetTimer(ClockManager.Instance?.systemTime ?? 0d);
    }

    public void SetButtons()
    {
        var state = Shop?.freeBoosterAvailabilityState ?? FreeBoosterAvailabilityState.NONE;
        freeButton?.SceneObject.SetActive(state == FreeBoosterAvailabilityState.FREE);
        adButton?.SceneObject.SetActive(state == FreeBoosterAvailabilityState.AD_WATCH);
        // NONE also lands here, so the card looks claimed until the manager has settled the state.
        claimedButton?.SceneObject.SetActive(state is not FreeBoosterAvailabilityState.FREE and not FreeBoosterAvailabilityState.AD_WATCH);
    }

    private void SetAdCount() => UiLabel.Set(adRemainingCountText, (Record?.adLimitCount ?? 0).ToString(CultureInfo.InvariantCulture));

    private void SetTimer(double now)
    {
        if (Shop is { } shop)
        {
            // GetRemainingTime is a point on the clock, so now is subtracted: a claim at 1000 with
            // a 60 minute period refills at 4600, and at 4000 there are 600 seconds left. The
            // floor of zero covers a refill time that has passed before the state turns free.
            UiLabel.Set(timerText, Utility.GetTime(Math.Max(0d, shop.GetRemainingTime() - now)));
        }
    }

    private void OnTick(double now)
    {
        if (Shop?.freeBoosterAvailabilityState == FreeBoosterAvailabilityState.FREE)
        {
            Refresh();
            SetButtons();
            return;
        }

        timerParent?.SetActive(true);
        SetTimer(now);
        SetButtons();
    }

    private void OnStateChange()
    {
        Refresh();
        SetButtons();
        if ((Record?.adLimitCount ?? 0) > 0)
        {
            SetAdCount();
        }

        // The manager raises the event after it has reset the charges and drawn the booster, so
        // this reads the new reward.
        Init(Shop?.GetFreeBoosterShopDataRewardInfo());
    }

    public void OnButtonClick_Free()
    {
        var shop = Shop;
        var reward = freeBoosterShopDataRewardInfo;
        if (shop == null || reward == null || shop.freeBoosterAvailabilityState != FreeBoosterAvailabilityState.FREE)
        {
            return;
        }

        // Moves the state on to AD_WATCH, so a second tap stops at the check above; the refreshes
        // below have to follow it to show the new state.
        shop.OnCollectFreeReward(reward);
        Fly(reward);
        Refresh();
        SetButtons();
        SetAdCount();
        shopView?.RefreshCount(reward.boosterType);
        EventManager.RaiseOnRefreshNotifications();
    }

    public void OnButtonClick_Ad()
    {
        var reward = freeBoosterShopDataRewardInfo;
        if (Shop == null || reward == null || !Shop.IsAddWatchAllowed())
        {
            return;
        }

        AnalyticsManager.BoosterShop_LogFreeBoosterAdClicked(reward.boosterType);
        // The callback keeps the reward from the moment of the tap, so a refill during the ad does
        // not change what is given. The shop is looked up again because it may be gone by then.
        AdManager.ShowRewardedAd(() =>
        {
            var shop = Shop;
            if (shop == null)
            {
                return;
            }

            AnalyticsManager.Log_RewardedAdShow("FreeBooster");
            Fly(reward);
            shop.OnCollectAdReward(reward);
            shopView?.RefreshCount(reward.boosterType);
            // Only the take that uses the last charge, from 1 to 0, sets CLAIMED and swaps the
            // buttons; earlier takes change just the count.
            if (shop.freeBoosterAvailabilityState == FreeBoosterAvailabilityState.CLAIMED)
            {
                Refresh();
                SetButtons();
            }

            SetAdCount();
        }, new UpgradeViewBoosterAdShowConditionObject(), null, null);
    }

    private void Fly(FreeBoosterShopDataRewardInfoSO reward)
    {
        if (BoosterShopDataSO.IsShopBooster(reward.boosterType) && boosterImage != null)
        {
            CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(DataManager.GetRewardType(reward.boosterType), reward.boosterQuantity, boosterImage.Transform, null);
        }
    }
}
