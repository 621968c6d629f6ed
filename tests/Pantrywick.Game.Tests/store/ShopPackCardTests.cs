/*
 * Fills pack cards without the real shop around them and checks their texts, the pack data behind
 * them and the analytics events of their taps. The constructor builds the store services but runs
 * no frame, so the store is not started and cards fall back on their default price until a test
 * steps the host. Cards come from the same builder as the shop's and show nothing of a pack until
 * OnSetUI is called. The loading tests write a small pack file into the test's data folder and
 * name the errors they expect before loading it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Analytics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>A pack card on its own: what it shows for a pack, and which analytics family its taps report to by mode and scene.</summary>
public sealed class ShopPackCardTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly RectTransform _canvas;
    private readonly IAPManager _store;

    public ShopPackCardTests()
    {
        _store = StoreServicesBuilder.Build(new SceneObject("Managers"));
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The ticket label is added by hand and starts as "?", a text no test expects, so a card that
    /// failed to write it would be noticed.
    /// </summary>
    private ShopPackUI Card(ShopPackIAPData pack)
    {
        var card = ShopViewBuilder.BuildCard(_canvas, pack, ShopViewBuilder.ShopCardSize, default, "Card");
        card.ticketsValueText = UiKit.Label("Tickets", card.Transform, "?", 30f, new(100f, 40f));
        return card;
    }

    /// <summary>
    /// Gems and tickets treat zero differently: 0 gems leave the text empty, while 0 tickets are
    /// written as "0".
    /// </summary>
    public static TheoryData<int, int, ShopIAPPackLabelType, float, string, string, bool, string> Fillings() => new()
    {
        // gems, tickets, label, discount -> gem text, ticket text, label shown, label text
        { 0, 0, ShopIAPPackLabelType.NONE, 0f, "", "0", false, "" },
        { 1, 3, ShopIAPPackLabelType.BEST_VALUE, 0f, "1", "3", true, "Best Value" },
        { 550, 0, ShopIAPPackLabelType.MOST_POPULAR, 0f, "550", "0", true, "Most Popular" },
        // A card shows the plain label, never the discount put into it.
        { 80, 0, ShopIAPPackLabelType.PERCENTAGE_OFF, 40f, "80", "0", true, "OFF" },
        { 80, 0, ShopIAPPackLabelType.X_VALUE, 3f, "80", "0", true, "{0}x Value" },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void ACardShowsItsGemsTicketsAndPlainLabel(int gems, int tickets, ShopIAPPackLabelType label, float discount, string gemText, string ticketText, bool labelShown, string labelText)
    {
        var card = Card(new ShopPackIAPData
        {
            iapProductType = IAPProductType.GEMS_BUNDLE_1, packName = "Bowl of Gems", defaultPrice = "$2.99", gemsValue = gems, ticketsValue = tickets,
            shopIAPPackLabelType = label, offerDiscount = discount,
        });

        // A card can be filled without a top bar, so null is accepted here.
        card.OnSetUI(null);

        Assert.Equal(gemText, card.diamondsValueText!.Value);
        Assert.Equal(ticketText, card.ticketsValueText!.Value);
        // The label is shown or hidden through the parent of its text, so the parent's state is
        // the one to check.
        Assert.Equal(labelShown, card.packLabelText!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(labelText, card.packLabelText.Value);
        Assert.Equal("Bowl of Gems", card.packNameText!.Value);
    }

    [Fact]
    public void WhileTheStoreGivesNoPriceTheCardShowsItsDefaultPriceAndOnlyThePacksBoosterSlots()
    {
        var card = Card(new ShopPackIAPData
        {
            iapProductType = IAPProductType.SPECIAL_BUNDLE_1, defaultPrice = "$ 4.99 default",
            boostersIAPPackDatas = { new BoostersIAPPackData { boosterType = BoosterType.WAITER, numberOfBoosters = 2 }, new BoostersIAPPackData { boosterType = BoosterType.LOLIPOP, numberOfBoosters = 5 } },
        });
        // The third slot is switched on beforehand; with two boosters in the pack, the filling
        // itself must turn it off again.
        card.boosterIAPViews[2].SceneObject.SetActive(true);

        card.OnSetUI(null);

        // Guards the premise of this half: if the store had started by now, the default price
        // would prove nothing.
        Assert.False(_store.IsInitialized());
        Assert.Equal("$ 4.99 default", card.packPriceText!.Value);
        Assert.Equal(new[] { true, true, false }, card.boosterIAPViews.Select(v => v.SceneObject.ActiveSelf));
        Assert.Equal(new[] { "x2", "x5" }, card.boosterIAPViews.Take(2).Select(v => v.boosterValueText!.Value));
        Assert.Equal("art/" + BoosterNames.GetIcon(BoosterType.LOLIPOP), card.boosterIAPViews[1].boosterImage!.Sprite!.Texture.Id);

        // Once the store has started, the next filling shows its price.
        _game.Host.RunUntil(_store.IsInitialized, 20);
        // The card does not follow the store by itself in this test; it is filled again to pick up
        // the price.
        card.OnSetUI(null);
        Assert.Equal(_store.GetIAPPrice(IAPProductType.SPECIAL_BUNDLE_1), card.packPriceText.Value);
        // The default price is an odd text on purpose, so a card still showing it cannot pass for
        // one showing the store's price.
        Assert.NotEqual("$ 4.99 default", card.packPriceText.Value);
    }

    [Fact]
    public void TheDefaultPriceReadsAsANumberAndTheFalsePriceUndoesTheDiscount()
    {
        var pack = new ShopPackIAPData { defaultPrice = " $ 4.99 ", offerDiscount = 50f };
        // Currency sign and surrounding spaces are ignored when the number is read.
        Assert.Equal(4.99, pack.GetDefaultPriceInDouble());
        // The discount is undone by division: 4.99 / (1 - 50 / 100) = 9.98, compared to six
        // decimals because of rounding.
        Assert.Equal(9.98, pack.GetFalsePrice(4.99), 6);
        // A text without a number gives 0 and does not throw.
        Assert.Equal(0.0, new ShopPackIAPData { defaultPrice = "free" }.GetDefaultPriceInDouble());
    }

    [Fact]
    public void ABrokenPackRowIsLeftOutNamedAndTheOthersStay()
    {
        var path = Path.Combine(_game.Platform.DataFolder, "ShopPacks.json");
        // One empty row, one good row of 40 gems and one row with a negative amount; the errors
        // name the bad rows by their index in the file, 0 and 2.
        File.WriteAllText(path, """{ "shopPackIAPDatas": [ null, { "iapProductType": 7, "gemsValue": 40 }, { "iapProductType": 8, "gemsValue": -5 } ] }""");
        // Expected errors are announced before Load runs, because loading is what reports them.
        _game.Host.ExpectError("\"shopPackIAPDatas[0]\" is empty");
        _game.Host.ExpectError("\"shopPackIAPDatas[2]\" (GEMS_BUNDLE_2) grants a negative amount");

        var data = ShopPacksData.Load(path);

        Assert.Equal(new[] { IAPProductType.GEMS_BUNDLE_1 }, data.shopPackIAPDatas.Select(p => p.iapProductType));
        // The file has no mini shop entry at all, which gives an empty list and no further error.
        Assert.Empty(data.miniShopPackIAPDatas);
    }

    [Fact]
    public void TheShippedPacksAreOneCatalogueWithOnePricePerProductAndTheMiniShopShowsThemAsTheShopDoes()
    {
        var packs = ShopPacksData.Load();
        _game.Host.RunFrames(1);
        Assert.Equal(4, packs.shopPackIAPDatas.Count);
        Assert.Equal(new[] { IAPProductType.GEMS_BUNDLE_1, IAPProductType.GEMS_BUNDLE_2, IAPProductType.GEMS_BUNDLE_3 }, packs.miniShopPackIAPDatas.Select(p => p.iapProductType));

        // Every pack row of every file: a product sold by the catalogue, in one row only, at the store's own price.
        var rows = packs.shopPackIAPDatas.Concat(MoreOffersData.Load().packs).Concat(LaunchOffersData.Load().launchOfferIAPDatas).ToList();
        // Equal counts with and without Distinct mean that no product is sold in two rows, even
        // across the three sources.
        Assert.Equal(rows.Count, rows.Select(p => p.iapProductType).Distinct().Count());
        var prices = LocalStoreSettings.Current.prices;
        Assert.All(rows, p =>
        {
            var product = _store.GetProductData(p.iapProductType);
            Assert.NotNull(product);
            // Single throws unless exactly one price row carries the product's ID, so a missing or
            // doubled price fails as well as a differing text.
            Assert.Equal(prices.Single(price => price.productId == product!.productId).priceText, p.defaultPrice);
            // The image path is passed as the message, so a failure tells which picture is
            // missing.
            Assert.True(File.Exists(Path.Combine(AssetPaths.Root, "art", p.packImageSprite)), p.packImageSprite);
        });

        var mini = ShopViewBuilder.BuildMiniShop(_canvas, packs.miniShopPackIAPDatas);
        foreach (var card in mini.miniShopItemUIs)
        {
            card.OnSetUI(null);
            // A second card is built from the main shop's row for the same product, and both are
            // filled under the same store state, so their texts can be compared directly.
            var shopCard = Card(packs.shopPackIAPDatas.Single(p => p.iapProductType == card.shopPackIAPData!.iapProductType));
            shopCard.OnSetUI(null);
            Assert.Equal(
                (shopCard.packNameText!.Value, shopCard.diamondsValueText!.Value, shopCard.packPriceText!.Value),
                (card.packNameText!.Value, card.diamondsValueText!.Value, card.packPriceText!.Value));
        }
    }

    [Fact]
    public void AMiniShopProductThatNoShopPackSellsIsLeftOutNamed()
    {
        var path = Path.Combine(_game.Platform.DataFolder, "ShopPacks.json");
        // Product 15 is listed for the mini shop but no row sells it, while 7 has a row; the bad
        // entry must not stop the one after it.
        File.WriteAllText(path, """{ "shopPackIAPDatas": [ { "iapProductType": 7, "gemsValue": 40 } ], "miniShopProductTypes": [ 15, 7 ] }""");
        _game.Host.ExpectError("\"miniShopProductTypes[0]\" (MINI_SHOP_GEM_1) is no pack of \"shopPackIAPDatas\"");

        var data = ShopPacksData.Load(path);

        // Same compares references: the mini shop must hold the very pack object of the main list,
        // so the two cannot drift apart.
        Assert.Same(data.shopPackIAPDatas[0], Assert.Single(data.miniShopPackIAPDatas));
    }

    /// <summary>
    /// The name is made up of two choices: the mode adds "FoodTruck" or nothing, and the gameplay
    /// scene adds "Mini" before "Shop". The food truck mode during gameplay thus gives
    /// "FoodTruckMiniShopProductPurchaseClick", and mode NONE reports no event.
    /// </summary>
    public static TheoryData<ModeType, SceneType, string?, string?> EventsByModeAndScene() => new()
    {
        { ModeType.NORMAL_MODE, SceneType.Map_Scene, "ShopProductPurchaseClick", "ShopProductPurchaseFail" },
        { ModeType.NORMAL_MODE, SceneType.GamePlay, "MiniShopProductPurchaseClick", "MiniShopProductPurchaseFail" },
        { ModeType.FOODTRUCK_EVENT_MODE, SceneType.Map_Scene, "FoodTruckShopProductPurchaseClick", "FoodTruckShopProductPurchaseFail" },
        { ModeType.FOODTRUCK_EVENT_MODE, SceneType.GamePlay, "FoodTruckMiniShopProductPurchaseClick", "FoodTruckMiniShopProductPurchaseFail" },
        { ModeType.NONE, SceneType.Map_Scene, null, null },
    };

    [Theory]
    [MemberData(nameof(EventsByModeAndScene))]
    public void ATapAndAFailedPurchaseReportToTheFamilyOfTheModeAndScene(ModeType mode, SceneType scene, string? click, string? fail)
    {
        var analytics = StartedAnalytics.Start(_game);
        var managers = new SceneObject("GameManager");
        var normal = managers.AddComponent<NormalMode>();
        // The same component serves for every row with its mode type overwritten, so the event
        // family has to follow from that value and not from the class.
        normal.modeType = mode;
        managers.AddComponent<GameManager>().currentMode = normal;
        new SceneObject("SceneLoader").AddComponent<SceneLoader>().sceneType = scene;
        var card = Card(new ShopPackIAPData { iapProductType = IAPProductType.MINI_SHOP_GEM_2, gemsValue = 80 });
        // The source is set before the tap because the click event carries it as a parameter.
        card.OnSetShopViewSourceType(ShopViewSourceType.SecondChace);
        analytics.Mark();

        card.OnButtonClick_BuyPack();
        // The failure is handed straight to the card, so no store sheet has to be opened and
        // cancelled.
        card.OnPackPurchased(PurchaseResult.FAILED);
        _game.Host.RunFrames(2);

        // An entry starts with the event's name, followed by a space and its parameters; unrelated
        // events are filtered out by name.
        var sent = analytics.FirstEvents().Select(e => e.Split(' ')[0]).Where(n => n.Contains("ProductPurchase")).ToList();
        // Repeats of one name are merged and the order is kept, so click must come before fail.
        // For mode NONE both names are null and the expected list is empty.
        Assert.Equal(new[] { click, fail }.Where(n => n != null).Cast<string>(), sent.Distinct());
        if (click != null)
        {
            // The parameters are checked on the click event, which exists only in the rows that
            // name one.
            Assert.Contains("Source=SecondChace", analytics.FirstEvents().First(e => e.StartsWith(click, StringComparison.Ordinal)));
            Assert.Contains("ProductId=MINI_SHOP_GEM_2", analytics.FirstEvents().First(e => e.StartsWith(click, StringComparison.Ordinal)));
        }
    }
}
