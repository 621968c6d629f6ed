/*
 * Tests the upgrade shop against a small kitchen whose clock, prices and player balance the tests
 * set themselves. The constructor builds the shop on a canvas and replaces the main shop with a
 * recorder, so being sent there shows up in _mainShop. Most tests open the shop at a row with
 * OpenAt or BuyGrill, move the clock or press a button, and then compare the view, the player's
 * money, the upgrade record and the saved text. A change of the clock needs at least one frame
 * before the view shows it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Content;
using QuarnProj;

namespace Pantrywick.Game.Tests.Upgrades;

/// <summary>
/// The upgrade shop on the burger kitchen: buying with coins and gems, the delivery countdown, deliver-now for
/// gems, the ad speed-ups, the completion chest and the special-delivery popup that consumes delivered records.
/// The game clock's counter starts at 10 000 s; the grill's first upgrade takes 10 minutes.
/// </summary>
public sealed class UpgradeShopTests : IDisposable
{
    private readonly KitchenScope _k = new();
    private readonly RectTransform _canvas;
    private readonly UpgradeShopView _shop;
    /// <summary>
    /// Null until something sends the player to the main shop; afterwards it holds the source that
    /// was given.
    /// </summary>
    private ShopViewSourceType? _mainShop;

    public UpgradeShopTests()
    {
        // The base of the gem prices below: ten minutes left cost 10 x 1.5 = 15 gems.
        _k.Data.gameData = new GameData { gemValuePerMinute = 1.5f };
        // Index 1 is the state reached by the first upgrade, so buying the grill from state 0
        // costs three gems besides its 100 coins.
        _k.Component("Grill").upgradeStates[1].upgradeGemCost = 3;
        foreach (var type in new[] { UpgradeType.TIME, UpgradeType.COST, UpgradeType.SERVING })
        {
            _k.Content.generalQuantityInfos.Add(new GeneralQuantityInfo { upgradeType = type, upgradeQuantityTitle = "UpgradeQuantity_" + type });
        }

        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
        _shop = UpgradeShopBuilder.BuildShop(_canvas);

        // The shop opens over the map, whose registry its delivery ads ask whether it is still open.
        new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>().panelUpgradeShopView = _shop;
        // The opener is static, so each test's constructor sets it anew to write into its own
        // instance.
        MainShop.opener = source => _mainShop = source;
        Player.coin = 1000;
        Player.gem = 20;
    }

    public void Dispose() => _k.Dispose();

    private PlayerData Player => _k.Data.playerData;

    private UpgradeView View => _shop.panelUpgradeView!;

    /// <summary>
    /// Headers that are switched off are passed over, and Single throws unless exactly one active
    /// row carries the title.
    /// </summary>
    private UpgradeHeader Row(string title) => View.upgradeHeaders.Single(h => h.SceneObject.ActiveSelf && h.upgradableComponent?.upgradableTitle == title);

    private void Frames(int n = 1) => _k.Game.Host.RunFrames(n);

    /// <summary>Opens the shop and selects the component's row, as a tap does.</summary>
    private void OpenAt(string title)
    {
        _shop.ShowView();
        Frames(2);
        Row(title).OnTapHeader();
    }

    /// <summary>
    /// Takes 100 coins and 3 gems and starts a ten-minute delivery; the frame at the end lets the
    /// view change to its countdown.
    /// </summary>
    private void BuyGrill()
    {
        OpenAt("Grill");
        View.OnButtonClick_OnUpgrade();
        Frames();
    }

    /// <summary>
    /// Looks at the whole hierarchy, so a part under a hidden parent counts as not shown, and so
    /// does a missing one.
    /// </summary>
    private static bool Shown(Behaviour? part) => part != null && part.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The failing rows are each short by one unit of a single currency, so neither price can cover
    /// for the other.
    /// </summary>
    [Theory]
    [InlineData(100, 3, true)]
    [InlineData(99, 3, false)]
    [InlineData(100, 2, false)]
    public void APurchaseNeedsBothPricesAndOnlyThenStartsTheDeliveryAndTakesThem(int coins, int gems, bool bought)
    {
        Player.coin = coins;
        Player.gem = gems;
        // Collects the spending events apart from the balance, so a refused purchase that still
        // reported spending would be caught.
        var spent = (coins: 0, gems: 0);
        EventManager.onSpendCoins += c => spent.coins += c;
        EventManager.onSpendGems += g => spent.gems += g;

        OpenAt("Grill");
        Assert.Equal(("100", "3"), (View.costText!.Value, View.gemText!.Value));
        View.OnButtonClick_OnUpgrade();

        Assert.Equal(bought, _k.Manager.IsUpgradeOnGoing("Grill"));
        // The state stays 0 even after a purchase: the grill changes only when its delivery
        // arrives.
        Assert.Equal(0, _k.State("Grill"));
        Assert.Equal(bought ? (0, 0) : (coins, gems), (Player.coin, Player.gem));
        Assert.Equal(bought ? (100, 3) : (0, 0), spent);
        Assert.Equal(bought ? null : ShopViewSourceType.Upgrade, _mainShop);
        if (bought)
        {
            // The saved text must already hold the new balance, not only the object in memory.
            Assert.Contains("\"coin\":0,\"gem\":0", DataManager.PlayerDataText);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TooFewCoinsLeaveForTheMainShopOnlyWhenThereIsOneElseTheShopStaysOpenAndSaysSo(bool mainShop)
    {
        if (!mainShop)
        {
            // Without an opener there is no main shop to go to, which is the case where the toast
            // has to appear.
            MainShop.opener = null;
        }

        var common = RectTransform.Create("CommonCanvas");
        // The toast view belongs to the common canvas, which the constructor does not build.
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        // Ten coins and only the gem price: the shortfall cannot be made up with gems.
        Player.coin = 10;
        Player.gem = 3;
        OpenAt("Grill");
        View.OnButtonClick_OnUpgrade();
        Frames(8);

        Assert.Equal(!mainShop, _shop.SceneObject.ActiveSelf);
        Assert.Equal(mainShop ? ShopViewSourceType.Upgrade : null, _mainShop);
        // Only active toasts are counted, so entries that exist but are hidden do not matter.
        var toasts = CommonUIManger.Instance!.panelToastMessageView!.generatedToasts.Where(t => t.SceneObject.ActiveSelf).Select(t => t.textMessage!.Value);
        Assert.Equal(mainShop ? Array.Empty<string>() : new[] { MainShop.NotEnoughText }, toasts.ToArray());
        Assert.False(_k.Manager.IsUpgradeOnGoing("Grill"));
    }

    /// <summary>
    /// The grill costs 100 coins and the player has 99, so one coin is missing and one gem would
    /// cover it. With a gem the popup offers the exchange; without one the player is sent to the
    /// main shop.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void OneCoinShortTheConversionPopupAsksForAGemAndAgreePaysAllCoinsAndItElseTheMainShopOpens(int gems, bool offered)
    {
        var common = RectTransform.Create("CommonCanvas");
        CommonCanvasBuilder.Build(common, common.SceneObject.AddComponent<CommonUIManger>());
        var popup = CommonUIManger.Instance!.panelCurrencyConversionView!;
        _k.Data.commonSpriteData = CommonSpriteData.Load();
        // The gem price is removed, so the only gem in play is the one that replaces the missing
        // coin.
        _k.Component("Grill").upgradeStates[1].upgradeGemCost = 0;
        Player.coin = 99;
        Player.gem = gems;

        OpenAt("Grill");
        View.OnButtonClick_OnUpgrade();
        Frames(8);

        Assert.Equal(offered, popup.SceneObject.ActiveSelf);
        Assert.False(_k.Manager.IsUpgradeOnGoing("Grill"));
        // Offering the exchange takes nothing; the money is spent only on agreement.
        Assert.Equal((99, gems), (Player.coin, Player.gem));
        if (!offered)
        {
            Assert.Equal(ShopViewSourceType.Upgrade, _mainShop);
            return;
        }

        // In order: the title, the one missing coin, and the final price of 99 coins and one gem.
        Assert.Equal(("Not Enough Coins!", "1", "99", "1"),
            (popup.headerText!.Value, popup.remainingCoinsText!.Value, popup.finalCostCoinsText!.Value, popup.finalCostGemsText!.Value));
        Assert.Null(_mainShop);

        popup.OnButtonClick_Agree();
        Frames(8);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(_k.Manager.IsUpgradeOnGoing("Grill"));
        Assert.Equal((0, 0), (Player.coin, Player.gem));
        Assert.Contains("\"coin\":0,\"gem\":0", DataManager.PlayerDataText);
    }

    [Fact]
    public void AStateBoughtWithCoinsAloneShowsNoGemPrice()
    {
        _k.Component("Grill").upgradeStates[1].upgradeGemCost = 0;
        OpenAt("Grill");
        Assert.True(Shown(View.costText));
        Assert.False(Shown(View.gemText));
    }

    /// <summary>
    /// Raises the player's level in the restaurant, since the cheese unlocks only at level 3.
    /// </summary>
    private void ReachLevel(int level) => Player.GetProgressData(1, 1)!.currentLevel.levelNumber = level;

    [Fact]
    public void AnInstantUpgradeAppliesAtOnceAndTheRowFillsAStar()
    {
        ReachLevel(3);
        OpenAt("Cheese");
        View.OnButtonClick_OnUpgrade();

        Assert.Equal(1, _k.State("Cheese"));
        // The cheese costs 50 of the 1000 coins, and no delivery has to be waited for.
        Assert.Equal(950, Player.coin);
        var stars = Row("Cheese").starsParent;
        // A star is filled when it is active and its first child is too; state 1 fills two, as
        // state 0 already counts for one.
        Assert.Equal(new[] { true, true, false, false }, stars.Select(s => s.ActiveSelf && s.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.False(Shown(View.upgradeButton)); // the last state: no price, no button
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftAndItsGemPriceThenTheArrivedStateWithItsNextOffer()
    {
        BuyGrill();
        Assert.True(Shown(View.deliverNowButton) && Shown(View.adUpgradeButton) && !Shown(View.upgradeButton));
        Assert.True(Row("Grill").upgradeScooterItem!.SceneObject.ActiveSelf);
        Assert.Equal(("00:10:00", "15"), (View.timerText!.Value, View.deliverNowCostText!.Value));

        // 600 - 61 = 539 seconds are left, or 8:59; times 1.5 a minute that is about 13.5 gems,
        // rounded up to 14.
        _k.Now += 61;
        Frames();
        Assert.Equal(("00:08:59", "14"), (View.timerText.Value, View.deliverNowCostText.Value));

        // The delivery ends at 10 600, so 29 seconds remain, which is under half a minute and
        // costs nothing.
        _k.Now = 10_600 - 29;
        Frames();
        Assert.Equal(("00:00:29", "Free"), (View.timerText.Value, View.deliverNowCostText.Value));

        // One second past the end; the frames let the view apply the arrival and show the second
        // upgrade's time and price.
        _k.Now = 10_601;
        Frames(3);
        Assert.Equal(1, _k.State("Grill"));
        Assert.False(Row("Grill").upgradeScooterItem!.SceneObject.ActiveSelf);
        Assert.True(Shown(View.upgradeButton) && !Shown(View.deliverNowButton));
        Assert.Equal(("00:30:00", "300"), (View.timerText.Value, View.costText!.Value));
    }

    /// <summary>
    /// The limit is half a minute: 0.5 x 1.5 = 0.75 rounds up to 1, whereas 29 seconds would give
    /// 0.725 and also round up, but fall under the limit and are free.
    /// </summary>
    [Theory]
    [InlineData(29.0 / 60, 0)]
    [InlineData(0.5, 1)]
    [InlineData(10.0, 15)]
    [InlineData(8.0 + 59.0 / 60, 14)]
    public void DeliverNowCostsTheGemValueOfTheMinutesLeftRoundedUpAndNothingUnderHalfAMinute(double minutes, int gems) =>
        Assert.Equal(gems, UpgradeView.GetDeliverNowCost(minutes));

    /// <summary>
    /// Eight minutes cost 12 gems, so 20 leave 8, while 11 are one too few and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(11, false)]
    public void DeliverNowTakesTheGemsForTheMinutesLeftOrSendsThePlayerToTheShop(int gems, bool delivered)
    {
        Player.gem = gems + 3; // the purchase itself takes 3
        BuyGrill();
        _k.Now += 120; // 8 minutes left: 12 gems
        Frames();
        View.OnButtonClick_DeliverNow();

        Assert.Equal(delivered ? 1 : 0, _k.State("Grill"));
        Assert.Equal(delivered ? gems - 12 : gems, Player.gem);
        // The delivered record is still in the list at this point; delivering does not remove it.
        Assert.Equal(delivered ? ItemDeliveryState.DELIVERED : ItemDeliveryState.DELIVERY_ONGOING, _k.Record.GetMyTimeUpgrade("Grill")!.itemDeliveryState);
        Assert.Equal(delivered ? null : ShopViewSourceType.InstantDelivery, _mainShop);
        // The button must be usable again after either outcome, so a refused attempt can be
        // repeated.
        Assert.True(View.deliverNowButton!.Interactable);
    }

    /// <summary>
    /// The delivery would end at 10 600. Three minutes less give 10 420, and double speed halves
    /// the 600 seconds left to give 10 300. The unknown type is treated like the time reduction,
    /// and an unfinished ad leaves 10 600.
    /// </summary>
    [Theory]
    [InlineData("TIME_REDUCTION", true, 10_420d, ItemDeliveryState.DELIVERY_ONGOING)]
    [InlineData("DOUBLE_SPEED", true, 10_300d, ItemDeliveryState.DELIVERY_ONGOING)]
    [InlineData("NOT_A_SPEED_UP", true, 10_420d, ItemDeliveryState.DELIVERY_ONGOING)]
    [InlineData("TIME_REDUCTION", false, 10_600d, ItemDeliveryState.DELIVERY_ONGOING)]
    public void TheAdSpeedUpIsTheRemoteChoiceAnUnknownChoiceFallsBackAndAnUnfinishedAdChangesNothing(string type, bool earned, double complete, ItemDeliveryState state)
    {
        ScriptedRewardedAdHandler.Install(autoFinish: earned);
        BuyGrill();
        View.adUpgradeButton!.SetData(new AdRemoteConfigData { deliveryAdWatchType = type, deliveryAdWatchMinMinutes = 2, deliveryAdWatchMinutesToReduce = 3 });
        View.OnButtonClick_AdWatchForUpgrade();

        var delivery = _k.Record.GetMyTimeUpgrade("Grill")!;
        Assert.Equal((complete, state), (delivery.timeOfUpgradeComplete, delivery.itemDeliveryState));
        // Only the unknown type may be named in a warning; the known ones must not cause it.
        Assert.Equal(type == "NOT_A_SPEED_UP", _k.Game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning).Any(m => m.Contains("NOT_A_SPEED_UP")));
        Assert.True(View.adUpgradeButton.button!.Interactable);
    }

    [Fact]
    public void AnAdThatBringsTheDeliveryUnderTheMinimumDeliversItAtOnceAndTheAdNeedsTheShopOpen()
    {
        ScriptedRewardedAdHandler.Install(autoFinish: true);
        var delivered = new List<string>();
        RestaurantManager.onUpgradeDeliveredByAd += c => delivered.Add(c.upgradableTitle);
        BuyGrill();
        // The minimum of 12 minutes is above the ten that are left, so a finished ad delivers at
        // once instead of taking off its one minute.
        View.adUpgradeButton!.SetData(new AdRemoteConfigData { deliveryAdWatchType = "TIME_REDUCTION", deliveryAdWatchMinMinutes = 12, deliveryAdWatchMinutesToReduce = 1 });
        _shop.HideView();
        Frames(8);
        View.OnButtonClick_AdWatchForUpgrade();
        Assert.Equal(0, _k.State("Grill")); // the ad shows only while the shop is open

        OpenAt("Grill");
        View.adUpgradeButton.SetData(new AdRemoteConfigData { deliveryAdWatchType = "TIME_REDUCTION", deliveryAdWatchMinMinutes = 12, deliveryAdWatchMinutesToReduce = 1 });
        // Tapped again after the new data are set, so the label read next belongs to the 12-minute
        // minimum.
        Row("Grill").OnTapHeader();
        Assert.Equal("Instant Delivery", View.adUpgradeButton.buttonText!.Value); // 10 minutes left, within the 12-minute minimum
        View.OnButtonClick_AdWatchForUpgrade();
        Assert.Equal(1, _k.State("Grill"));
        Assert.Equal(new[] { "Grill" }, delivered);
    }

    [Fact]
    public void TheCompletionChestIsGrantedOnceHoweverOftenThePlayerBuysAfter()
    {
        // The cheese purchase makes the chest due; the grill is bought only afterwards, to see
        // whether a later purchase grants it again.
        _k.Content.upgradeInfo.upgradePriorities.Add(_k.Priority("Grill", 0));
        _k.Content.upgradeInfo.upgradePriorities.Add(_k.Priority("Cheese", 1));
        // A single reward with probability 100 leaves nothing to chance, so the gem count can be
        // checked exactly.
        _k.Manager.chestData = new ChestData
        {
            chestRewardItemDatas = { new RewardItemData { quanitity = 50, rewardProbabilityInfos = { new RewardProbabilityInfo { rewardType = RewardType.GEM, probability = 100 } } } },
        };
        ReachLevel(3);
        OpenAt("Cheese");
        Assert.True(View.giftBox!.ActiveSelf);
        // Must be in place before the purchase, since the purchase itself starts the gift box.
        var chest = View.chestAnimationView = CommonChestAnimationViewBuilder.Build(_canvas);

        View.OnButtonClick_OnUpgrade();
        // 20 gems at the start plus 50 from the chest; the cheese took none.
        Assert.Equal(70, Player.gem);
        Assert.True(_k.Record.isUpgradeChestClaimed);
        Assert.False(View.giftBox.ActiveSelf);

        // The shop steps aside for the gift box holding what was granted.
        Assert.True(chest.SceneObject.ActiveSelf);
        Assert.True(chest.isGiftBoxAnimation);
        Assert.Equal((RewardType.GEM, 50), chest.listRewardQuantityInfo.Select(r => (r.rewardType, r.quantity)).Single());
        // The shop hides over several frames, so it is shown again only after it has really gone.
        _k.Game.Host.RunUntil(() => !_shop.SceneObject.ActiveSelf, 40);
        _shop.ShowView();

        Row("Grill").OnTapHeader();
        View.OnButtonClick_OnUpgrade();
        Assert.True(_k.Manager.IsUpgradeOnGoing("Grill"));
        // 70 - 3 = 67; a second grant would have left 117.
        Assert.Equal(67, Player.gem); // only the grill's price
        Assert.Contains("\"isUpgradeChestClaimed\":true", DataManager.PlayerDataText);
    }

    [Theory]
    [InlineData("Grill", 0, "5", "4", 0f, 4f)] // a shorter working time reads old -> new; the new value is the shorter bar, the arrow turned down
    [InlineData("Grill", 2, "3", null, 0f, 3f)] // the last state: no next value
    [InlineData("Tray", 0, "1", "2", 180f, 1f)]
    public void AnEffectBarReadsOldThenNewWithTheSmallerValueOverTheLargerAndTheArrowByTheChange(string title, int state, string current, string? target, float arrow, float smaller)
    {
        var component = _k.Component(title);
        var bar = View.upgradeParameterInfos[0];
        // The next state's upgrade is passed in, limited to the last state so that the index stays
        // in range when there is no next one.
        bar.OnInitParameter(component, component.upgradeStates[Math.Min(state + 1, component.LastState)].upgrades[0], state);

        Assert.Equal(current, bar.currentValueText!.Value);
        Assert.Equal(target != null, bar.targetValueText!.SceneObject.ActiveSelf);
        if (target != null)
        {
            Assert.Equal(target, bar.targetValueText.Value);
            Assert.Equal(arrow, bar.arrowImageParent!.Transform.LocalRotation);
        }

        var max = UpgradeParameterInfo.GetMaxValueOfState(component, component.upgradeStates[0].upgrades[0]);
        // The front bar is filled by the smaller value's share of the maximum: the new value when
        // the number falls, as from 5 to 4, and the old one when it rises, as from 1 to 2.
        Assert.Equal(smaller / max, bar.currentBarImage!.FillAmount, 3);
    }

    [Fact]
    public void RowsShowTheirLockUntilTheUnlockLevelAndUnlockedRowsPlayTheirUnlockOnce()
    {
        _shop.ShowView();
        Frames(2);
        var cheese = Row("Cheese");
        // The player has not reached level 3 here, so the cheese stays locked while the grill is
        // free.
        Assert.True(cheese.isHeaderLocked);
        Assert.True(cheese.lockedParent!.ActiveSelf && !cheese.unlockedParent!.ActiveSelf);
        Assert.Equal("Unlocks at 3", cheese.unlockAtText!.Value);

        // The grill's row is new to the player: it registers for the unlock and is marked seen when it plays.
        // Waiting for its pop it already shows its final look: no padlock over a device the player owns.
        var grill = Row("Grill");
        Assert.Contains(grill, View.unlockAnimation!.unlockAnimationsToCallAt);
        Assert.DoesNotContain(cheese, View.unlockAnimation.unlockAnimationsToCallAt);
        Assert.True(!grill.lockedParent!.ActiveSelf && grill.unlockedParent!.ActiveSelf);
        // Waits for the seen mark, which is set as the unlock starts to play and so brings the
        // test to the start of the pop.
        _k.Game.Host.RunUntil(() => _k.Manager.GetMyUpgradeStateInfo("Grill")!.isUpgradeUnlocked, 20);

        // Closed in the middle of the pop: on the next open the picture is at its normal size.
        Frames();
        // A scale other than one proves that the shop is closed during the pop; otherwise the
        // check after reopening would mean nothing.
        Assert.NotEqual(System.Numerics.Vector3.One, grill.unlockedParent.Transform.LocalScale);
        _shop.HideView();
        Frames(8);
        _shop.ShowView();
        Frames(2);
        // The row was marked as seen before the close, so it does not register for the unlock a
        // second time.
        Assert.DoesNotContain(Row("Grill"), View.unlockAnimation.unlockAnimationsToCallAt);
        Assert.Equal((System.Numerics.Vector3.One, 0f), (Row("Grill").unlockedParent!.Transform.LocalScale, Row("Grill").unlockedParent!.Transform.LocalRotation));
        Assert.False(Row("Grill").lockedParent!.ActiveSelf);
        Assert.True(Row("Grill").recommandedParent != null);
    }

    [Fact]
    public void TheSpecialDeliveryShowsAndConsumesOnlyTheCurrentRestaurantsDeliveredRecords()
    {
        var popup = UpgradeShopBuilder.BuildSpecialDelivery(_canvas);
        _k.Manager.OnUpgradeState(_k.Component("Grill"));
        _k.Manager.OnUpgradeState(_k.Component("Tray"));
        // The clock jumps past the end of both deliveries, and the refresh then turns them into
        // delivered records before the popup opens.
        _k.Now = 20_000;
        _k.Record.OnRefreshData(false);
        // A delivered record in another restaurant, which must be neither shown nor removed.
        var elsewhere = new UpgradeStateData { worldId = 1, restaurantId = 2 };
        elsewhere.timeUpgrades.Add(new TimeUpgrade { upgradeId = "Oven", itemDeliveryState = ItemDeliveryState.DELIVERED });
        Player.upgradeStateData.Add(elsewhere);

        popup.ShowView();
        Assert.Equal(2, popup.listSpecialDeliveryAnimationView.Count);
        // Two cards use the first two places, and the third stays switched off.
        Assert.Equal(new[] { true, true, false }, popup.deliveryFoodItems.Take(3).Select(s => s.ActiveSelf));
        Assert.Empty(_k.Record.timeUpgrades);
        Assert.Single(elsewhere.timeUpgrades);
        // The emptied list must be in the saved text too, or the same delivery would be shown
        // again after a restart.
        Assert.Contains("\"restaurantId\":1,\"timeUpgrades\":[]", DataManager.PlayerDataText);
        Assert.True(popup.objectScrollRectBlocker!.ActiveSelf);

        // 1 s, the box's 0.45 s, then the second card leaves 0.45 s after the first and lands 0.35 s later.
        _k.Game.Host.RunUntil(() => !popup.objectScrollRectBlocker.ActiveSelf, 20);
        Frames(2);
        // Each card ends up as a child of its own place, in the same order as the list.
        Assert.Equal(popup.deliveryFoodItems.Take(2).Select(s => s.Transform), popup.listSpecialDeliveryAnimationView.Select(c => c.Transform.Parent));
    }
}
