/*
 * Exercises the restaurant offer popup, its two pack cards and the checker that opens it unasked,
 * using the shipped offer for the first restaurant. The constructor builds a popup host on the
 * rig's canvas and hands it to the map UI manager. Tests that need content then follow one order:
 * start the rig, pass the manager's offer list to the host's Init, and call ShowView or let the
 * checker do it. Purchases and ownership live in the shared player data, so whether they change
 * before or after Init decides what the host builds.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.Offers;

/// <summary>The offer popup host, its pack cards and the auto-open member, over the shipped first restaurant's offer.</summary>
public sealed class RestaurantOfferViewTests : IDisposable
{
    private const string W1R1 = "W1R1RestaurantOffer";
    private readonly RestaurantOfferRig _rig = new();
    private readonly MapSceneUIManager _ui;
    private readonly RestaurantOfferView _host;

    public RestaurantOfferViewTests()
    {
        _ui = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
        // The rig's field initializer has already run, so the canvas exists. The checker is never
        // handed this host, yet it opens it, so the assignment to the UI manager below has to
        // stay.
        _host = RestaurantOfferTemplates.BuildHost(_rig.Ui.CanvasRect);
        _ui.panelRestaurantOfferView = _host;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Takes the newest toast still active and gives null when there is none, so an earlier message
    /// that has been hidden cannot satisfy an assertion.
    /// </summary>
    private string? Toast() =>
        _rig.Ui.Common.panelToastMessageView!.generatedToasts.LastOrDefault(t => t.SceneObject.ActiveSelf)?.textMessage?.Value;

    /// <summary>
    /// Needs a prior Init that built an entry for this offer; the lookup has nothing to return
    /// before that.
    /// </summary>
    private List<RestaurantOfferShopPackUI> Cards => _host.offerPrefabDict[W1R1].shopPackUIs;

    /// <summary>
    /// The struck price is the price divided by (1 - discount / 100): 7.99 at 30 percent gives
    /// 11.414, shown as 11.41. Yen round to whole units (480 / 0.7 = 686) and Kuwaiti dinars to
    /// three decimals (1.25 / 0.7 = 1.786). With no store currency, the pack's own default price is
    /// used: 1.99 / 0.4 = 4.975, shown as 4.98.
    /// </summary>
    [Theory]
    [InlineData(4.99, 50f, "USD", 4.99, "$ 9.98")]
    [InlineData(4.99, 50f, "", 0.0, "$ 9.98")]
    [InlineData(1.99, 60f, "", 0.0, "$ 4.98")]
    [InlineData(4.99, 30f, "EUR", 7.99, "€ 11.41")]
    [InlineData(2.99, 0f, "GBP", 2.49, "£ 2.49")]
    [InlineData(2.99, 50f, "USD", 5, "$ 10.00")]
    [InlineData(2.99, 30f, "JPY", 480, "¥ 686")]
    [InlineData(2.99, 30f, "KWD", 1.25, "د.ك.\u200F 1.786")]
    public void TheStruckPriceIsTheUndiscountedPriceRoundedToTheCurrencysMinorUnit(double defaultPrice, float discount, string currency, double storePrice, string expected)
    {
        // The invariant culture keeps the decimal point on machines whose culture writes a comma.
        var pack = new ShopPackIAPData { defaultPrice = "$ " + defaultPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), offerDiscount = discount };
        Assert.Equal(expected, CurrencyHelper.FalsePriceText(pack, currency, storePrice));
    }

    /// <summary>
    /// Minutes are divided by 60 and trailing zeros are dropped: 45 gives 0.75h and 120 gives 2h.
    /// </summary>
    [Theory]
    [InlineData(90, "1.5h")]
    [InlineData(30, "0.5h")]
    [InlineData(45, "0.75h")]
    [InlineData(120, "2h")]
    public void InfiniteLifeShowsAsHours(int minutes, string expected) => Assert.Equal(expected, RestaurantOfferShopPackUI.LifeHours(minutes));

    [Fact]
    public void AfterPackOneIsBoughtItsCardShowsPurchasedAndPackTwoKeepsItsPriceButAnswersAlreadyPurchased()
    {
        _rig.Start(RestaurantOfferRig.Shipped());
        // Bought before Init, the offer is no longer buyable, so the host builds no entry for it.
        _rig.Manager.OnPackPurchased(W1R1, IAPProductType.RESTAURANT_OFFER_1);
        _host.Init(_rig.Manager.restaurantOfferDataList);
        Assert.Empty(_host.offerPrefabDict);

        // Built while still buyable (the map was built before the purchase), then shown.
        RestaurantOfferRig.Player.stats!.offersPurchasedId.Clear();
        _host.Init(_rig.Manager.restaurantOfferDataList);
        _rig.Manager.OnPackPurchased(W1R1, IAPProductType.RESTAURANT_OFFER_1);
        _host.ShowView(W1R1);
        _rig.Ui.Host.RunFrames(4);

        var (one, two) = (Cards[0], Cards[1]);
        Assert.False(one.packPriceParent!.ActiveSelf);
        Assert.True(one.packPurchasedParent!.ActiveSelf);
        Assert.True(two.packPriceParent!.ActiveSelf);
        Assert.Equal("$ 4.99", two.packPriceText!.Value);
        Assert.Equal("$ 9.98", two.packFalsePriceText!.Value);
        Assert.Equal("2h", two.infinateLifeAmountText!.Value);
        Assert.Equal("1.5h", one.infinateLifeAmountText!.Value);
        Assert.Equal("x400", two.diamondsPriceText!.Value);
        Assert.Equal(3, two.boosterIAPViews.Count(b => b.SceneObject.ActiveSelf));

        // One bought pack uses up the whole offer: the second card still shows a price, but its
        // click only raises the toast and adds no further purchase record.
        two.OnButtonClick_BuyPack();
        Assert.Equal(RestaurantOfferShopPackUI.PackAlreadyPurchasedText, Toast());
        Assert.Single(RestaurantOfferRig.Player.stats!.offersPurchasedId);
    }

    [Fact]
    public void APackWithAnOutfitThePlayerOwnsCannotBeBought()
    {
        _rig.Start(RestaurantOfferRig.Shipped());
        // Ownership is set before the cards are built and shown. The second pack is then refused
        // because of the outfit, not because of an earlier purchase.
        DataManager.AddToAvailableItemIDList(ClosetSystemBundleDataSO.SkyOutfitId);
        _host.Init(_rig.Manager.restaurantOfferDataList);
        _host.ShowView(W1R1);

        Cards[1].OnButtonClick_BuyPack();

        Assert.Equal(RestaurantOfferShopPackUI.SkinAlreadyPurchasedText, Toast());
        // The refusal comes before a purchase click is reported, and it leaves the offer itself
        // buyable.
        Assert.DoesNotContain(_rig.Analytics.FirstEvents(), e => e.Contains("PurchaseClick"));
        Assert.True(_rig.Manager.CanBuyThisOffer(W1R1));
    }

    [Fact]
    public void TheCheckerOpensTheOfferOncePerRunAndReportsTheOpening()
    {
        _rig.Start(RestaurantOfferRig.Shipped());
        var checker = new SceneObject("Checker").AddComponent<RestaurantOfferAutoOpenChecker>();

        // Loaded after the map was built: no content in the host, so nothing opens and the chain moves on.
        Assert.False(checker.IsViewOpenConditionPassed());
        // With nothing to open, the returned routine has already finished, so a caller waiting on
        // it is not held up.
        var skipped = checker.OnStartAutoOpenCheck();
        Assert.False(skipped.IsRunning);
        _host.ShowView(W1R1);
        Assert.False(_host.SceneObject.ActiveSelf);

        _host.Init(_rig.Manager.restaurantOfferDataList);
        _rig.Analytics.Mark();
        // This time the routine keeps running while the popup is open, and it ends only after the
        // close below.
        var routine = checker.OnStartAutoOpenCheck();
        Assert.True(routine.IsRunning);
        Assert.True(_host.SceneObject.ActiveSelf);
        Assert.True(_host.offerPrefabDict[W1R1].SceneObject.ActiveSelf);
        Assert.True(_rig.Manager.IsRestaurantOfferPopUpAutoOpened);
        Assert.Contains("RestaurantOfferOpened RestaurantOfferId=W1R1RestaurantOffer", _rig.Analytics.FirstEvents());

        _rig.Ui.Host.RunFrames(4);
        _host.offerPrefabDict[W1R1].OnButtonClick_Close();
        _rig.Ui.Host.RunUntil(() => !routine.IsRunning, 20);
        Assert.False(_host.SceneObject.ActiveSelf);
        // Nothing was bought, so the offer is still on sale; it is the earlier automatic opening
        // in this run that makes the check fail.
        Assert.False(checker.OnCheckForPopUpOpen());
    }
}
