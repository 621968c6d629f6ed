using System.Collections;
using System.Globalization;
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The upgrades tab: the restaurant's components in rows and the details of the selected one — its next
/// state's picture and effects, the price, the delivery time and, while a delivery rides, the countdown, the
/// gem-priced "deliver now" and the ad speed-up. Every redraw reads the restaurant manager's record, so a
/// purchase or a delivery shows at once.
/// </summary>
public sealed class UpgradeView : PopUpView
{
    public const string INSTANT_DELIVERY = "Instant Delivery";
    public const string FreeText = "Free";
    public const string UpgradeLabel = "Upgrade";
    public const string BuyLabel = "Buy";

    /// <summary>A row picture when the state has none of its own.</summary>
    public const string FallbackPicture = "art/icons/chef-hat.svg";

    public RectTransform? mainUpgradeScrollParent;
    public SceneObject? popUpParent;
    public Image? upgradeImage;
    public Text? upgradeTitle;
    public SceneObject? deliveryObjParent;
    public Text? timerText;
    public SceneObject? upgradeText;
    public SceneObject? buyText;
    public Text? costText;
    public Text? gemText;
    public Text? deliverNowCostText;
    public Button? upgradeButton;
    public Button? deliverNowButton;
    public ScrollRect? scrollRectOfHeaders;
    public List<UpgradeParameterInfo> upgradeParameterInfos = new();
    public List<UpgradeHeader> upgradeHeaders = new();

    /// <summary>Makes row N when a restaurant has more components than rows built so far; none leaves the list as built.</summary>
    public Func<int, UpgradeHeader>? rowFactory;
    public Image? commonImageFillAnimation;
    public SceneObject? giftBox;
    public RestaurantUpgradeViewUnlockAnimation? unlockAnimation;
    public AdUpgradeButton? adUpgradeButton;
    public Routine? countdownRoutine;
    public UpgradeHeader? selectedHeader;
    public double completeTime;

    /// <summary>The shop the tab sits in; closed when the player must go to the main shop.</summary>
    public UpgradeShopView? upgradeShopView;

    private Routine? _progressRoutine;

    private static RestaurantManager? Manager => RestaurantManager.Instance;

    private UpgradableComponent? Selected => selectedHeader?.upgradableComponent;

    public override void ShowView()
    {
        adUpgradeButton?.Init();
        AnalyticsManager.LogUpgradePopupOpened();
        DataManager.Instance?.playerData?.RefreshUpgradeStateData(true);
        if (popUpParent != null)
        {
            popUpParent.Transform.LocalScale = Vector3.One;
        }

        if (mainUpgradeScrollParent != null)
        {
            mainUpgradeScrollParent.AnchoredPosition = Vector2.Zero;
        }

        FillList();
        SceneObject.SetActive(true);
        unlockAnimation?.OnPlayUnlockAnimation(0.5f, null);
        SetRecommendation();
        SetProgressAtOnce();
    }

    public override void HideView()
    {
        StopCountdown();
        SceneObject.SetActive(false);
    }

    public void OnClose() => HideView();

    public void RefreshUpgradeView()
    {
        selectedHeader?.RefreshHeader();
        if (Selected != null)
        {
            ShowUpgradeView(Selected);
        }

        MarkRecommended();
    }

    public void OnShowHeader(UpgradeHeader header, bool selected)
    {
        selectedHeader?.OnSelect(false);
        selectedHeader = header;
        if (header.upgradableComponent != null)
        {
            ShowUpgradeView(header.upgradableComponent);
        }

        header.OnSelect(selected);
    }

    public void RefreshSelectedHeader() => selectedHeader?.OnSelect(true);

    public List<UpgradeHeader> GetGeneratedHeaders() => upgradeHeaders.FindAll(h => h.SceneObject.ActiveInHierarchy);

    public int GetStateInfoIndex(int state, UpgradableComponent component) => state + 1 < component.upgradeStates.Count ? state + 1 : component.LastState;

    public bool IsUpgradable(UpgradableComponent component, int state) =>
        Manager?.IsUpgradeOnGoing(component.upgradableTitle) != true && state + 1 < component.upgradeStates.Count;

    public int GetUpgradableCoins(UpgradableComponent component)
    {
        var state = Manager?.GetMyUpgradeState(component.upgradableTitle) ?? 0;
        return IsUpgradable(component, state) ? component.upgradeStates[GetStateInfoIndex(state, component)].upgradeCoinCost : 0;
    }

    public int GetUpgradableGems(UpgradableComponent component)
    {
        var state = Manager?.GetMyUpgradeState(component.upgradableTitle) ?? 0;
        return IsUpgradable(component, state) ? component.upgradeStates[GetStateInfoIndex(state, component)].upgradeGemCost : 0;
    }

    /// <summary>Gems to finish a delivery now: free under half a minute, else the per-minute value rounded up.</summary>
    public static int GetDeliverNowCost(double remainingMinutes)
    {
        if (remainingMinutes < 0.5)
        {
            return 0;
        }

        var perMinute = DataManager.Instance?.gameData?.gemValuePerMinute ?? 0f;
        return (int)MathF.Ceiling(perMinute * (float)remainingMinutes);
    }

    /// <summary>The first recommended upgrade that is unlocked, unfinished and idle; affordability plays no part.</summary>
    public UpgradableComponent? GetRecommandedUpgradableComponent()
    {
        var manager = Manager;
        foreach (var priority in manager?.currentRestaurantData?.upgradeInfo.upgradePriorities ?? new List<UpgradePriority>())
        {
            var component = priority.upgradeComponent.upgradableComponent;
            if (manager!.IsUnlocked(component) && manager.GetMyUpgradeState(component.upgradableTitle) < priority.upgardeState &&
                !manager.IsUpgradeOnGoing(component.upgradableTitle))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The state's picture, else the kitchen device the component acts on, else the kitchen's hat.</summary>
    public static Sprite PictureOf(UpgradableComponent component, int state)
    {
        if (component.IsValidState(state) && component.upgradeStates[state].upgradableSprite is { } sprite)
        {
            return sprite;
        }

        var devices = Manager?.currentRestaurantData?.restaurantPrefab?.devices;
        foreach (var signature in component.signaturesOfUpgradables)
        {
            if (devices?.Find(d => d.signature == signature.Id) is { } device)
            {
                return Sprites.Get(device.art);
            }
        }

        return Sprites.Get(FallbackPicture);
    }

    // ---- Buttons ----

    public void OnButtonClick_OnUpgrade()
    {
        var component = Selected;
        var player = DataManager.Instance?.playerData;
        if (component == null || player == null)
        {
            return;
        }

        var data = DataManager.Instance?.currencyConversionHandler?.CanBuyWithCoinsAndGems(GetUpgradableCoins(component), GetUpgradableGems(component));
        if (data is not { canPurchased: true })
        {
            OpenMainShopForUpgrade();
            return;
        }

        if (!data.canPurchasedWithConversion)
        {
            AnalyticsManager.LogUpgradeStarted(component.upgradableTitle, Manager!.GetMyUpgradeState(component.upgradableTitle));
            OnUpgradeComponent(component, data);
            return;
        }

        // The answer is priced now and paid on agree; the balances may have moved in between, so it is priced again then.
        CurrencyConversionPopup.Show(data, () => OnConversionAgreed(component), OpenMainShopForUpgrade);
    }

    private void OnConversionAgreed(UpgradableComponent component)
    {
        var data = DataManager.Instance?.currencyConversionHandler?.CanBuyWithCoinsAndGems(GetUpgradableCoins(component), GetUpgradableGems(component));
        if (Manager == null || Manager.IsUpgradeOnGoing(component.upgradableTitle))
        {
            return;
        }

        if (data is not { canPurchased: true })
        {
            OpenMainShopForUpgrade();
            return;
        }

        OnUpgradeComponent(component, data);
    }

    private void OpenMainShopForUpgrade()
    {
        if (MainShop.Exists)
        {
            upgradeShopView?.OnButtonClick_Close();
        }

        MainShop.Open(ShopViewSourceType.Upgrade);
    }

    public void OnButtonClick_DeliverNow()
    {
        var component = Selected;
        var player = DataManager.Instance?.playerData;
        if (component == null || player == null)
        {
            return;
        }

        SetButtonsInteractable(false);
        var remainingMinutes = (completeTime - TimeHandler.GetNowTickTime()) / 60;
        var cost = GetDeliverNowCost(remainingMinutes);
        if (player.HasEnoughGems(cost))
        {
            AnalyticsManager.LogUpgradeInstantDelivery(component.upgradableTitle, Manager?.GetMyUpgradeState(component.upgradableTitle) ?? 0, cost, (int)remainingMinutes);
            player.Spend(CurrencyType.GEMS, cost);
            Manager?.OnDeliverNowUpgrade(component);
            UpgradeShop.ShowSpecialDelivery();
            EventManager.RaiseOnInstantDeliveryOrSpeedUp(1);
            selectedHeader?.RefreshHeader();
            RefreshUpgradeView();
        }
        else
        {
            if (MainShop.Exists)
            {
                upgradeShopView?.OnButtonClick_Close();
            }

            MainShop.Open(ShopViewSourceType.InstantDelivery);
        }

        SetButtonsInteractable(true);
    }

    public void OnButtonClick_AdWatchForUpgrade()
    {
        var component = Selected;
        if (component == null)
        {
            return;
        }

        SetButtonsInteractable(false);
        AnalyticsManager.LogSpeedUpDeliveryClicked(component.upgradableTitle, Manager?.GetMyUpgradeState(component.upgradableTitle) ?? 0);
        AdManager.ShowRewardedAd(() =>
            {
                adUpgradeButton?.OnClick(component);
                selectedHeader?.RefreshHeader();
                RefreshUpgradeView();
                EventManager.RaiseOnInstantDeliveryOrSpeedUp(1);
                AnalyticsManager.LogSpeedUpDeliveryReceived(component.upgradableTitle, Manager?.GetMyUpgradeState(component.upgradableTitle) ?? 0);
                AnalyticsManager.Log_RewardedAdShow("UpgradeShop");
            },
            new UpgradeViewAdShowConditionObject(),
            () => SetButtonsInteractable(true),
            () => SetButtonsInteractable(true));
    }

    // ---- Drawing ----

    public void ShowUpgradeView(UpgradableComponent component)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        var state = manager.GetMyUpgradeState(component.upgradableTitle);
        var shown = GetStateInfoIndex(state, component);
        upgradeButton?.SceneObject.SetActive(false);
        adUpgradeButton?.SceneObject.SetActive(false);
        deliverNowButton?.SceneObject.SetActive(false);
        deliveryObjParent?.SetActive(false);
        costText?.SceneObject.SetActive(false);
        gemText?.SceneObject.SetActive(false);
        StopCountdown();

        if (upgradeImage != null)
        {
            upgradeImage.Sprite = PictureOf(component, shown);
        }

        if (upgradeTitle != null)
        {
            upgradeTitle.Value = GameLocalizationManager.GetTranslation(component.upgradableTitle);
        }

        var effects = component.upgradeStates[shown].upgrades;
        for (var i = 0; i < upgradeParameterInfos.Count; i++)
        {
            var row = upgradeParameterInfos[i];
            var show = i < effects.Count && effects[i].isShowInUpgrade;
            row.SceneObject.SetActive(show);
            if (show)
            {
                row.OnInitParameter(component, effects[i], state);
            }
        }

        var minutes = component.upgradeStates[shown].numberOfMinutesToUpgrade;
        if (shown != state && minutes > 0f)
        {
            deliveryObjParent?.SetActive(true);
            if (timerText != null)
            {
                timerText.Value = Utility.GetTimeMinutes(minutes);
            }
        }

        if (IsUpgradable(component, state))
        {
            var next = component.upgradeStates[shown];
            SetCost(costText, next.upgradeCoinCost);
            // A state bought with coins alone shows no gem price.
            if (next.upgradeGemCost > 0)
            {
                SetCost(gemText, next.upgradeGemCost);
            }
            upgradeButton?.SceneObject.SetActive(true);
            if (upgradeButton != null)
            {
                upgradeButton.Interactable = true;
            }
        }
        else if (manager.IsUpgradeOnGoing(component.upgradableTitle))
        {
            deliveryObjParent?.SetActive(true);
            deliverNowButton?.SceneObject.SetActive(true);
            adUpgradeButton?.SceneObject.SetActive(true);
            countdownRoutine = StartRoutine(Countdown(component));
            var remaining = (manager.GetMyTimeUpgradeInfo(component.upgradableTitle)?.timeOfUpgradeComplete ?? 0) - TimeHandler.GetNowTickTime();
            if (adUpgradeButton != null)
            {
                if (remaining <= adUpgradeButton.minMinutes * 60)
                {
                    adUpgradeButton.SetButtonText(INSTANT_DELIVERY);
                }
                else
                {
                    adUpgradeButton.SetButtonTextFromRemoteConfig();
                }
            }
        }

        buyText?.SetActive(state == -1);
        upgradeText?.SetActive(state >= 0);
    }

    private IEnumerator Countdown(UpgradableComponent component)
    {
        completeTime = Manager?.GetMyTimeUpgradeInfo(component.upgradableTitle)?.timeOfUpgradeComplete ?? 0;
        var previous = double.PositiveInfinity;
        while (true)
        {
            if (previous <= 0)
            {
                Manager?.RefreshUpgradeInfo();
                countdownRoutine = null;
                RefreshUpgradeView();
                selectedHeader?.RefreshHeader();
                yield break;
            }

            var seconds = Math.Truncate(completeTime - TimeHandler.GetNowTickTime());
            var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
            if (timerText != null)
            {
                timerText.Value = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
            }

            if (deliverNowCostText != null)
            {
                var cost = GetDeliverNowCost(seconds / 60);
                deliverNowCostText.Value = cost == 0 ? GameLocalizationManager.GetTranslation(FreeText) : cost.ToString(CultureInfo.InvariantCulture);
            }

            selectedHeader?.upgradeScooterItem?.SetScooterPosition(
                Manager?.GetMyTimeUpgradeInfo(component.upgradableTitle)?.ConvertDeliveryTimeInFloat(
                    component.upgradeStates[Math.Min(Manager.GetMyUpgradeState(component.upgradableTitle) + 1, component.LastState)].numberOfMinutesToUpgrade) ?? 1f);
            previous = seconds;
            yield return null;
        }
    }

    private void OnUpgradeComponent(UpgradableComponent component, ConversionResultData data)
    {
        var coins = data.usedCoinsCost;
        var gems = data.usedGemsCost;
        var manager = Manager!;
        var player = DataManager.Instance!.playerData!;
        // A price the player no longer has buys nothing. The state moves before the payment: its analytics
        // event carries the balances from before it.
        if (!player.HasEnoughCoins(coins) || !player.HasEnoughGems(gems))
        {
            Log.Warning($"UpgradeView: {component.upgradableTitle} not upgraded: {coins} coins and {gems} gems could not be paid");
            return;
        }

        manager.OnUpgradeState(component);
        selectedHeader?.RefreshHeader();
        RefreshUpgradeView();
        SetUpgradesProgressBar();
        player.Spend(coins, gems, 0);
        DataManager.SavePlayerData();
        GameDataLogger.OnSaveUpgradeLog(component);
        EventManager.RaiseOnPurchaseKichenUpgrades(1);
    }

    /// <summary>The popup the completion chest opens in; the shop's own when unset.</summary>
    public CommonChestAnimationView? chestAnimationView;

    /// <summary>
    /// Animates the progress bar; the first time every recommended upgrade is reached the completion chest is
    /// granted, and the restaurant's record remembers it so later purchases never grant it again.
    /// </summary>
    public void SetUpgradesProgressBar()
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        if (_progressRoutine != null)
        {
            StopRoutine(_progressRoutine);
        }

        _progressRoutine = StartRoutine(AnimateFill(manager.GetUpgradeProgress() / 100f, 1f));
        var record = manager.upgradeStateData;
        if (!manager.IsUpgradeCompletionChestEarned() || record == null || record.isUpgradeChestClaimed)
        {
            return;
        }

        record.isUpgradeChestClaimed = true;
        var chest = manager.chestData ?? DataManager.Instance?.gameData?.chestDatas.FirstOrDefault();
        var rolled = chest?.GetRewardData().chestRewardQuantityInfos ?? new List<RewardQuantityInfo>();
        foreach (var reward in rolled)
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }

        DataManager.SavePlayerData();
        if (giftBox != null && rolled.Count > 0)
        {
            // The shop steps aside and the rewards come out of the gift box, from where its icon was.
            var from = giftBox.Transform.Position;
            if ((chestAnimationView ?? UpgradeShop.ChestView) is { } chestView)
            {
                UpgradeShopView.Instance?.HideView();
                chestView.ShowGiftboxRewards(rolled, null, from, null);
            }
            else
            {
                var granted = rolled.Select(r => new RewardData(r.rewardType, r.quantity)).ToList();
                CurrencyAnimationHandler.Instance?.PlayRewardAnimation(granted, granted.Select(_ => giftBox.Transform).ToList(), null);
            }
        }

        giftBox?.SetActive(false);
        Log.Info($"Upgrade completion chest of W{record.worldId}R{record.restaurantId} granted");
    }

    private void FillList()
    {
        foreach (var header in upgradeHeaders)
        {
            header.SceneObject.SetActive(false);
            header.OnSetRecommandedState(false);
        }

        unlockAnimation?.ClearUnlockAnimations();
        var upgradables = Manager?.currentRestaurantData?.upgradeInfo.upgradables ?? new List<SingleUpgradeInfo>();
        while (rowFactory != null && upgradeHeaders.Count < upgradables.Count)
        {
            upgradeHeaders.Add(rowFactory(upgradeHeaders.Count));
        }

        if (upgradables.Count > upgradeHeaders.Count)
        {
            Log.Error($"Upgrade view: {upgradables.Count} components but only {upgradeHeaders.Count} rows; the rest are not listed");
        }

        for (var i = 0; i < upgradables.Count && i < upgradeHeaders.Count; i++)
        {
            upgradeHeaders[i].upgradeView = this;
            upgradeHeaders[i].InitHeader(upgradables[i].upgradableComponent);
        }
    }

    private void SetRecommendation()
    {
        foreach (var header in upgradeHeaders)
        {
            header.OnSetRecommandedState(false);
        }

        var recommended = GetRecommandedUpgradableComponent();
        var row = recommended == null ? upgradeHeaders.FirstOrDefault() : upgradeHeaders.Find(h => h.upgradableComponent == recommended);
        if (row == null || row.upgradableComponent == null)
        {
            return;
        }

        Log.Info("Set Recom : " + row.Name);
        unlockAnimation?.OnSetPanelPositionToHeader(row);
        OnShowHeader(row, false);
        if (recommended != null)
        {
            row.PlayRecommandedAnimation();
        }
        else
        {
            row.OnSelect(true);
        }
    }

    private void MarkRecommended()
    {
        var recommended = GetRecommandedUpgradableComponent();
        foreach (var header in upgradeHeaders)
        {
            header.OnSetRecommandedState(recommended != null && header.upgradableComponent == recommended);
        }
    }

    private void SetProgressAtOnce()
    {
        var manager = Manager;
        if (commonImageFillAnimation != null)
        {
            commonImageFillAnimation.FillAmount = (manager?.GetUpgradeProgress() ?? 0f) / 100f;
        }

        giftBox?.SetActive(manager != null && !manager.IsAllUpgradeComplete() && manager.upgradeStateData?.isUpgradeChestClaimed != true);
    }

    private IEnumerator AnimateFill(float target, float seconds)
    {
        if (commonImageFillAnimation == null)
        {
            yield break;
        }

        var from = commonImageFillAnimation.FillAmount;
        var t = 0f;
        while (t < 1f)
        {
            t = Math.Min(1f, t + GameTime.UnscaledDeltaTime / seconds);
            commonImageFillAnimation.FillAmount = from + (target - from) * t;
            yield return null;
        }
    }

    public void StopCountdown()
    {
        if (countdownRoutine != null)
        {
            StopRoutine(countdownRoutine);
            countdownRoutine = null;
        }
    }

    private void SetButtonsInteractable(bool state)
    {
        foreach (var button in new[] { upgradeButton, deliverNowButton, adUpgradeButton?.button })
        {
            if (button != null)
            {
                button.Interactable = state;
            }
        }
    }

    private static void SetCost(Text? text, int cost)
    {
        if (text != null)
        {
            text.SceneObject.SetActive(true);
            text.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
    }
}
