/*
 * Drives in-app token purchases from a shop card, through the local store's sheet, to the event's
 * token balance. The constructor starts the game with the event running, and a helper builds a
 * shop with two cards of the same product, so a grant made once per card would show up as a
 * doubled balance. Each test presses a card, answers the sheet, then compares the balance, the
 * balance-changed signal and the store's unconfirmed receipts. Together they tie confirming a
 * receipt to a grant having been made.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using Pantrywick.Game.Tests.Store;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The token shop's in-app offers through the whole started game and the local store's sheet: the store's grant is
/// the only one, whatever views of the product are open or whether the shop is there at the answer at all.
/// </summary>
public sealed class TokenShopStoreTests : IDisposable
{
    private const IAPProductType Product = IAPProductType.TOKENEVENTIAP_1;
    private const int Tokens = 300;

    private readonly StartedGame _started = new();
    private TokenEventManager _event;

    public TokenShopStoreTests()
    {
        // Marks the shop's lesson as played, so no tutorial runs over the popup when a test opens
        // it.
        Prefs.SetInt(TokenShopBuilder.TutorialKey, 0);
        _event = TokenEventKit.RunInGame();
    }

    public void Dispose() => _started.Dispose();

    private static IAPManager Store => IAPManager.instance!;

    private static LocalPlatformStore LocalStore => (LocalPlatformStore)Store.purchaseService!;

    /// <summary>
    /// The default price differs on purpose from the $0.99 asserted later, which shows that the
    /// cards display the store's price once it is initialised. Each call makes a new item, so the
    /// two cards share a product but no data object.
    /// </summary>
    private static TokenShopItemData InApp() => new()
    {
        iAPProductType = Product,
        purchaseType = PuchaseType.IAP_PURCHASE,
        defaultPrice = "$9.99?",
        rewardDatas = { new RewardData(RewardType.SHELL, Tokens) },
    };

    /// <summary>A board's shop with two cards of one product, open and taking taps.</summary>
    private TokenShopView OpenShopWithTwoViews()
    {
        var canvas = RectTransform.Create("BoardCanvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var content = new TokenShopData { adPassSlots = { new TokenAdPassSlotData { tokenReward = 20 } }, tokenShopItemDatas = { InApp(), InApp() } };
        var shop = TokenShopBuilder.Build(canvas, content).tokenShopView!;
        Assert.True(TokenShopManager.Open());
        // Both waits matter: a tap needs the popup interactable, and the price and the purchase
        // need an initialised store.
        _started.Run(() => shop.cg is { Interactable: true } && Store.IsInitialized(), 200);
        return shop;
    }

    private void BuyOnTheSheet()
    {
        UiTap.Tap(LocalStoreDriver.Sheet(_started).buyButton!);
        _started.Run(() => !Store.IsPurchaseOpen, 20);
    }

    /// <summary>
    /// Counts the flying token objects under one card, which is how the tests tell that this card
    /// showed the reward.
    /// </summary>
    private static int Flights(TokenShopItemView view) => view.SceneObject.GetComponentsInChildren<MoveToTargetPositionGlobal>().Count;

    [Fact]
    public void OneSuccessWithTwoViewsOfTheProductGrantsOnceSavedBeforeBothShowItAndTheRollIsAffordableAtOnce()
    {
        var shop = OpenShopWithTwoViews();
        Assert.All(shop.tokenShopItemViews, v => Assert.Equal("$0.99", v.priceTextIap!.Value));
        var affordable = new List<bool>();
        // The check inside the handler proves the order: the saved record must already hold 300
        // tokens when the signal is raised. The list gains one entry per signal, so a single true
        // later means one signal, with a roll already affordable.
        using var refresh = TokenShopManager.Sources.OnTokenBalanceChanged.Subscribe(() =>
        {
            Assert.Contains($"\"playerTokenCount\":{Tokens}", Prefs.GetString(TokenEventManager.RecordKeyPrefix + TokenEventKit.EventId));
            affordable.Add(_event.TokenCount >= _event.TokensPerRoll);
        });
        Assert.True(_event.TokenCount < _event.TokensPerRoll);

        shop.tokenShopItemViews[0].OnBuyClick();
        // The second card is pressed while the first purchase is still open. With one sheet
        // answered, the balance must come to 300 and not 600, yet both cards show a flight.
        shop.tokenShopItemViews[1].OnBuyClick();
        BuyOnTheSheet();

        Assert.Equal(Tokens, _event.TokenCount);
        Assert.All(shop.tokenShopItemViews, v => Assert.Equal(1, Flights(v)));
        Assert.Equal(new[] { true }, affordable);
        Assert.Equal(Tokens.ToString(), shop.tokenCountText!.Value);
        Assert.Empty(LocalStore.UnconfirmedReceipts());

        // The flights end and go; a restart finds the tokens and grants nothing again.
        _started.Run(() => shop.tokenShopItemViews.All(v => Flights(v) == 0), 100);
        // Saves are flushed before the relaunch so the new run reads them from storage. The frames
        // after it give the store time to deliver again, and reloading compares the saved count
        // rather than one left in memory.
        Prefs.Flush();
        StartedGame.Relaunch(_started.Scope);
        _event = TokenEventKit.RunInGame();
        _started.Host.RunFrames(10);
        _event.LoadData();
        Assert.Equal(Tokens, _event.TokenCount);
    }

    [Fact]
    public void APurchaseAnsweredAfterTheShopClosedIsStillGrantedOnce()
    {
        var shop = OpenShopWithTwoViews();
        shop.tokenShopItemViews[0].OnBuyClick();
        LocalStoreDriver.Sheet(_started);
        // The manager and the view are both destroyed while the sheet is open, so the grant and
        // its one signal cannot depend on either of them.
        SceneObject.DestroyImmediate(TokenShopManager.Instance!.SceneObject);
        SceneObject.DestroyImmediate(shop.SceneObject);
        var refreshed = 0;
        using var refresh = TokenShopManager.Sources.OnTokenBalanceChanged.Subscribe(() => refreshed++);
        BuyOnTheSheet();

        Assert.Equal((Tokens, 1), (_event.TokenCount, refreshed));
        Assert.Empty(LocalStore.UnconfirmedReceipts());
    }

    [Fact]
    public void APurchaseAnsweredAfterTheEventEndedIsNotConfirmedForNothingAndACancelChangesNothing()
    {
        var shop = OpenShopWithTwoViews();
        shop.tokenShopItemViews[0].OnBuyClick();
        UiTap.Tap(LocalStoreDriver.Sheet(_started).cancelButton!);
        _started.Run(() => !Store.IsPurchaseOpen, 20);
        Assert.Equal(0, _event.TokenCount);

        shop.tokenShopItemViews[0].OnBuyClick();
        var sheet = LocalStoreDriver.Sheet(_started);
        // Ends the event while the sheet is still up: the only calendar slot closed eight days
        // ago, and the fallback dates are cleared so they cannot keep it running.
        _event.tokenEventConfig.tokenEventCalanderDatas = new() { TokenEventKit.Slot(TimeHandler.GetNowDateTime().AddDays(-9), TimeHandler.GetNowDateTime().AddDays(-8)) };
        _event.tokenEventConfig.startDate = _event.tokenEventConfig.endDate = DateTime.MinValue;
        UiTap.Tap(sheet.buyButton!);
        _started.Run(() => LocalStore.UnconfirmedReceipts().Any(), 20);
        // Extra frames after the receipt appears would expose a late grant or confirmation. The
        // receipt has to stay unconfirmed, because the player paid and received no tokens.
        _started.Host.RunFrames(5);

        Assert.Equal(0, _event.TokenCount);
        Assert.Single(LocalStore.UnconfirmedReceipts());
        Assert.All(shop.tokenShopItemViews, v => Assert.Equal(0, Flights(v)));
    }
}
