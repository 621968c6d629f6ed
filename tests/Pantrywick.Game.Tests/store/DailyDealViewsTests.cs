using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// The daily-deals tab as built for the upgrade shop, on a deals record the test sets: which of a card's
/// groups show by purchaser and takes, the countdown and refresh price, and the dot on a free deal.
/// </summary>
public sealed class DailyDealViewsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly DailyDealsManager _deals;
    private readonly DailyDealsView _tab;

    public DailyDealViewsTests()
    {
        _scope.StartManager();
        _deals = new SceneObject("DailyDealsManager").AddComponent<DailyDealsManager>();
        var frame = UiKit.Rect("Frame", null, UpgradeShopBuilder.FrameSize);
        _tab = DailyDealsViewBuilder.Build(frame, new SceneObject("Shop").AddComponent<UpgradeShopView>());
    }

    public void Dispose() => _scope.Dispose();

    private static PlayerData Player => SaveTestScope.Player;

    /// <summary>The deal as the only one of the current set, taken <paramref name="taken"/> times this period.</summary>
    private DailyDealView Show(DailyDealSO deal, int taken)
    {
        _deals.currentActiveDailyDeals = new List<DailyDealSO> { deal };
        _deals.dailyDealsPlayerData.dailyDealPersistantDatas = new List<DailyDealPersistantData>
        {
            new() { dailyDealID = deal.dealUniqueID, dailyDealsPurchasedCount = taken },
        };
        _tab.SceneObject.SetActive(true);
        _tab.InitDailyDealsView();
        return _tab.dailyDealViews[0];
    }

    private static string Groups(DailyDealView card)
    {
        static string On(SceneObject? group, string name) => group is { ActiveSelf: true } ? name : "";
        var parts = new[]
        {
            On(card.dealInfoParent, "info"), On(card.buyButtonParent, "buy"), On(card.freeButtonParent, "free"),
            On(card.soldOutButtonParent, "soldout"), On(card.dealCostText?.SceneObject, "cost"), On(card.dealLimitParent, "limit"),
        };
        return string.Join(" ", parts.Where(p => p.Length > 0));
    }

    public static TheoryData<string, int, int, bool, string, string> Cards => new()
    {
        // purchaser, price, taken, conditions pass, groups shown, text (cost | takes left)
        { "free-or-ad", 0, 0, true, "info free", "Free | 5" },
        { "free-or-ad", 0, 1, true, "info free", "Free | 4" },
        { "free-or-ad", 0, 2, true, "info buy limit", "Get | 3" },
        { "free-or-ad", 0, 5, true, "soldout", "Get | 0" },
        { "coin", 120, 0, true, "info buy cost limit", "120 | 5" },
        { "coin", 120, 5, true, "soldout cost", "120 | 0" },
        { "coin", 0, 5, true, "free soldout cost", "0 | 0" },
        { "coin", 120, 0, false, "soldout cost", "120 | 5" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void ACardShowsItsGroupsByPurchaserAndTakes(string purchaser, int price, int taken, bool passes, string groups, string texts)
    {
        var deal = new DailyDealSO
        {
            dealUniqueID = "DailyDeal1_1",
            dealType = RewardType.TICKETS,
            dealAmount = 15,
            dealLimit = 5,
            purchaseCost = price,
            dealPurchaser = purchaser == "coin" ? new CoinPurchaser() : new FreeOrAdPurchaser { numberOfFreePurchases = 2 },
        };
        if (!passes)
        {
            deal.dealConditions.Add(new FailingCondition());
        }

        var card = Show(deal, taken);

        Assert.Equal(groups, Groups(card));
        Assert.Equal(texts, card.dealCostText!.Value + " | " + card.dealLimitText!.Value);
        Assert.Equal("x15", card.dealAmountText!.Value);
        Assert.True(card.dealAmountParent!.ActiveSelf);

        // A cost is shown with the coin; a deal without one carries the ad mark on its buy button.
        Assert.Equal(purchaser == "free-or-ad", card.dealAdParent!.ActiveSelf);
    }

    [Fact]
    public void TheShippedTicketsCardGrantsOneFreeTakeAndTurnsToItsAdStateAtOnce()
    {
        var deal = DailyDealsMainDataSO.Load(DailyDealsMainDataSO.DefaultPath).dailyDealsHolderSOs[0].dailyDealSOs[0];
        var card = Show(deal, 0);
        var free = card.freeButtonParent!.GetComponent<Button>()!;
        Assert.Equal("info free", Groups(card));
        var tickets = Player.tickets;

        // Free pressed, and pressed again a moment later by a player who saw nothing change.
        free.Press();
        Assert.Equal("info buy limit", Groups(card));
        Assert.Equal("Get | " + (deal.dealLimit - 1), card.dealCostText!.Value + " | " + card.dealLimitText!.Value);
        _scope.Game.Host.RunFrames(4);
        free.Press();
        _scope.Game.Host.RunFrames(4);

        Assert.Equal(tickets + deal.dealAmount, Player.tickets);
        Assert.Single(_scope.Game.Host.Messages, m => m.Message.StartsWith("Daily deal taken: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOutfitCardShowsTheClosetItemsPictureAndNameWithoutAnAmount()
    {
        Brask.ClosetSystem.ClosetSystemBuilder.BuildStandAlone();
        var deal = new DailyDealSO
        {
            dealUniqueID = "DailyDeal4_1",
            dealType = RewardType.VANITY_ITEM,
            dealAmount = 1,
            dealLimit = 1,
            purchaseCost = 500,
            cosmeticIdOfDeal = new Brask.ClosetSystem.CosmeticId(Brask.ClosetSystem.ClosetSystemBundleDataSO.SkyOutfitId),
            dealPurchaser = new CoinPurchaser(),
        };

        var card = Show(deal, 0);

        Assert.Equal("Sky blue", card.dailyDealNameText!.Value);
        Assert.False(card.dealAmountParent!.ActiveSelf);
        Assert.False(card.dailyDealImage!.SceneObject.ActiveSelf);
        Assert.True(card.dailyCosmeticDealImage!.SceneObject.ActiveSelf);
        Assert.Equal("art/icons/outfit-sky.svg", card.dailyCosmeticDealImage.Sprite!.Texture.Id);
    }

    [Fact]
    public void TheDotMarksAFreeDealOfAnInitialisedFeatureAndFollowsTheNotificationRefresh()
    {
        var deal = new DailyDealSO { dealUniqueID = "DailyDeal1_1", dealType = RewardType.TICKETS, dealLimit = 5, dealPurchaser = new FreeOrAdPurchaser { numberOfFreePurchases = 2 } };
        Show(deal, 0);
        var button = new SceneObject("DealsButton");
        var dot = new SceneObject("Dot", button);
        button.SetActive(false);
        var checker = button.AddComponent<DailyDealsUINotificationChecker>();
        checker.notificationImageParent = dot;

        // Not up yet: a free deal in a set that is not the feature's does not count.
        button.SetActive(true);
        Assert.False(checker.IsNotificationShown);

        _deals.isInitialized = true;
        EventManager.RaiseOnRefreshNotifications();
        Assert.True(checker.IsNotificationShown);

        // Both free takes used: the deal now costs an ad, and the next refresh puts the dot out.
        _deals.dailyDealsPlayerData.dailyDealPersistantDatas[0].dailyDealsPurchasedCount = 2;
        Assert.True(checker.IsNotificationShown);
        EventManager.RaiseOnRefreshNotifications();
        Assert.False(checker.IsNotificationShown);

        // Off while hidden: it listens only while enabled, and checks again when shown.
        button.SetActive(false);
        _deals.dailyDealsPlayerData.dailyDealPersistantDatas[0].dailyDealsPurchasedCount = 0;
        EventManager.RaiseOnRefreshNotifications();
        Assert.False(checker.IsNotificationShown);
        button.SetActive(true);
        Assert.True(checker.IsNotificationShown);
    }

    [Fact]
    public void RefreshPaysItsGemsAtOnceOrClosesTheShopForTheMainShopWhenTheGemsFallShort()
    {
        var shops = new List<ShopViewSourceType>();
        MainShop.opener = shops.Add;
        DataManager.Instance!.gameData = GameData.Load(GameData.DefaultPath);
        _deals.isInitialized = true;
        _deals.timeToRefresh = TimeSpan.FromHours(30);
        var price = _deals.GetRefreshNowCost();
        Assert.True(price > 0);

        // Hours past a day stay hours on the countdown; the price shows with its gem.
        _tab.SceneObject.SetActive(true);
        _tab.OnSystemTimeTick();
        Assert.Equal(("30:00:00", price.ToString(System.Globalization.CultureInfo.InvariantCulture), true), (_tab.refreshTimerText!.Value, _tab.refreshCostText!.Value, _tab.refreshGemIcon!.ActiveSelf));

        Player.gem = price - 1;
        _tab.upgradeShopView!.SceneObject.SetActive(true);
        _tab.OnButtonClick_Refresh();
        Assert.Equal(new[] { ShopViewSourceType.DailyDeals }, shops);
        Assert.Equal(price - 1, Player.gem);
        _scope.Game.Host.RunFrames(120);
        Assert.False(_tab.upgradeShopView.SceneObject.ActiveSelf);

        Player.gem = price;
        _tab.OnButtonClick_Refresh();
        Assert.Equal(0, Player.gem);
        Assert.Single(shops);

        // In the last half minute a refresh is free and shows no gem.
        _deals.timeToRefresh = TimeSpan.FromSeconds(29);
        _tab.OnSystemTimeTick();
        Assert.Equal(("Free", false), (_tab.refreshCostText.Value, _tab.refreshGemIcon.ActiveSelf));
    }

    private sealed class FailingCondition : BaseConditionSO
    {
        public override bool IsConditionPassed() => false;
    }
}
