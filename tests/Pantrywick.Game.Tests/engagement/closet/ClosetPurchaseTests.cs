/*
 * Boots a whole game into the map scene and buys closet shop entries through ClosetSystemManager,
 * checking balances, ownership, the popup, the gem shop and the stored save. The constructor must
 * finish loading the map before a test body runs, because the popup and shop panels are read from
 * the loaded UI managers. The theory sets the three balances, asks for the price, then presses Buy
 * and Agree more often than needed. The other test spends gems, relaunches on the same save scope
 * and checks what was kept.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>
/// Buying closet shop entries on the real map: the paths through the conversion popup and the gem shop, the
/// charge at the cost's integer part, one purchase however often it is asked for, saved before it is shown.
/// </summary>
public sealed class ClosetPurchaseTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of the theory gets
    /// its own started game and no balance or ownership leaks into the next.
    /// </summary>
    private readonly StartedGame _started = new();

    public ClosetPurchaseTests()
    {
        GameManager.Instance!.LoadMapScene();
        // Waits for three things together: the map is the current scene, loading has ended and the
        // home panel is active. Stopping at the first alone could let a test press Buy in the
        // middle of a load.
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                           MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true, 600);
    }

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Looked up on each call and not cached, so after a relaunch it reads the player data of
    /// whichever DataManager is current then.
    /// </summary>
    private static PlayerData Player => DataManager.Instance!.playerData;

    private static ClosetSystemManager Closet => ClosetSystemManager.Instance!;

    private static CurrencyConversionView Conversion => CommonUIManger.Instance!.panelCurrencyConversionView!;

    private static bool ShopShown => MapSceneUIManager.Instance!.panelShopView!.SceneObject.ActiveSelf;

    /// <summary>
    /// Parses the stored text instead of asking the running game, so an item that is owned only in
    /// memory gives false.
    /// </summary>
    private static bool StoredOwns(string id) =>
        Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!.closetSystemPlayerData!.allAvailableCosmeticItemIDList.Exists(c => c.id == id);

    /// <summary>
    /// Where the balance falls short, gems cover the gap: 150 coins asked with 100 held leaves 50
    /// to convert, so the popup asks if there are gems and the gem shop opens if there are none. A
    /// short gem price goes to the gem shop with no popup. In the last TICKETS row the popup does
    /// ask, and agreeing with 0 gems opens the shop.
    /// </summary>
    public static TheoryData<CurrencyType, float, int, int, int, bool, bool, bool> Paths() => new()
    {
        // currency, cost, coins, gems, tickets, the conversion popup asks, owned after agreeing, the gem shop opens
        { CurrencyType.COINS, 149.9f, 200, 0, 0, false, true, false },
        { CurrencyType.COINS, 150f, 100, 1000, 0, true, true, false },
        { CurrencyType.COINS, 150f, 100, 0, 0, false, false, true },
        { CurrencyType.GEMS, 40f, 0, 10, 0, false, false, true },
        { CurrencyType.TICKETS, 150f, 0, 1000, 100, true, true, false },
        { CurrencyType.TICKETS, 150f, 0, 0, 100, true, false, true },
        { CurrencyType.COINS, 0f, 0, 0, 0, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void AShopEntryIsPaidAtOnceThroughTheConversionPopupOrSendsThePlayerToTheGemShop(
        CurrencyType currency, float cost, int coins, int gems, int tickets, bool asks, bool owned, bool shop)
    {
        var item = Closet.closetSystemSO!.GetCosmeticItem("shoes_gold")!;
        var entry = new ClosetShopData { cosmeticItem = item, currencyType = currency, itemCost = cost };
        (Player.coin, Player.gem, Player.tickets) = (coins, gems, tickets);
        // Taken after the balances are set and before buying, since the split between currencies
        // depends on what the player holds at that moment.
        var price = Closet.GetConversionResultData(entry);
        // Counts callbacks from both Buy presses, so a final value of 1 also proves that the
        // second press reported no purchase.
        var shown = 0;

        Closet.OnBuyShopEntry(entry, bought =>
        {
            // The purchase is in the save before anything shows it.
            Assert.True(StoredOwns(bought.cosmeticItemID.id));
            shown++;
        });
        Assert.Equal(asks, Conversion.SceneObject.ActiveSelf);
        if (asks)
        {
            // Agree during the popup's pop-in, then again once it has settled.
            Conversion.OnButtonClick_Agree();
            _started.Host.RunFrames(8);
            Conversion.OnButtonClick_Agree();
        }

        // A second press on Buy: nothing more is paid or given.
        Closet.OnBuyShopEntry(entry, _ => shown++);
        // Called in all rows, even those whose popup never opened, so a stray agreement must not
        // charge or give anything either.
        Conversion.OnButtonClick_Agree();

        Assert.Equal(owned, item.IsItemAcquired());
        Assert.Equal(owned ? 1 : 0, shown);
        Assert.Equal(shop, ShopShown);
        // When nothing was bought the expected payment is zero in all three currencies, so the
        // balances must be exactly those set at the start.
        var paid = owned ? price : new ConversionResultData(0, 0, 0);
        Assert.Equal((coins - paid.usedCoinsCost, gems - paid.usedGemsCost, tickets - paid.usedTicketsCost), (Player.coin, Player.gem, Player.tickets));
        if (cost == 149.9f)
        {
            Assert.Equal(149, paid.usedCoinsCost);
        }

        if (currency == CurrencyType.TICKETS && owned)
        {
            // 150 tickets asked with 100 held: all 100 are spent and the missing 50 are paid in
            // gems at the handler's own rate.
            Assert.Equal(0, Player.tickets);
            Assert.Equal(DataManager.Instance!.currencyConversionHandler!.ConvertTicketsToGems(50), paid.usedGemsCost);
        }
    }

    [Fact]
    public void APurchaseSurvivesARestartAndTheSortedShopListsItemsNotYetOwnedFirst()
    {
        var shop = Closet.closetShopSO!;
        Assert.Equal(new[] { "outfit_sky", "hat_sky", "shoes_gold", "hat_classic" }, shop.GetSortedShopDataList().Select(d => d.cosmeticItem!.cosmeticItemID.id));
        // The entry costs 40 gems, so 100 leaves 60. A second charge would leave 20, which is how
        // the repeated call is shown to be free. The null callback is accepted.
        Player.gem = 100;
        Closet.OnBuyShopEntry(shop.shopDataList[0], null);
        Closet.OnBuyShopEntry(shop.shopDataList[0], null);
        Assert.Equal(60, Player.gem);
        _started.Host.RunFrames(1);
        Assert.True(Closet.IsNewItemAcquired());

        StartedGame.Relaunch(_started.Scope);

        Assert.True(ClosetSystemManager.IsCosmeticItemAcquired(new CosmeticId("outfit_sky")));
        Assert.Equal(60, Player.gem);
        // The item is still owned after the relaunch but no longer counts as new, so that flag
        // lasts only for the run.
        Assert.False(ClosetSystemManager.Instance!.IsNewItemAcquired());
        // outfit_sky is owned now and drops behind the three entries that are not, which keep
        // their earlier order.
        Assert.Equal(new[] { "hat_sky", "shoes_gold", "hat_classic", "outfit_sky" },
            ClosetSystemManager.Instance.closetShopSO!.GetSortedShopDataList().Select(d => d.cosmeticItem!.cosmeticItemID.id));
    }
}
