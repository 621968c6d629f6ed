/*
 * Tests how a missing amount of coins or tickets is priced in gems, and how the popup presents
 * that price. Balances sets the player's purse, a CanBuyWith query on the handler returns the
 * payable flags and the amounts to use, and that result is handed to a CurrencyConversionView. The
 * view is built on a bare canvas, and the agree action is a counter, so no purchase takes place.
 */
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>
/// Pricing against the balances with the tuned gem curve, and the conversion popup's filling and buttons.
/// The converter never changes a balance; its callers pay the used amounts.
/// </summary>
public sealed class CurrencyConversionTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly DataManager _data;

    public CurrencyConversionTests()
    {
        _data = _scope.StartManager();
        // Set before any popup is built, since the tests compare its images with these sprites.
        _data.commonSpriteData = CommonSpriteData.Load();
    }

    public void Dispose() => _scope.Dispose();

    private CurrencyConversionHandler Handler => _data.currencyConversionHandler!;

    /// <summary>
    /// Leaving out tickets sets them to zero, so nothing carries over from an earlier call in the
    /// same test.
    /// </summary>
    private void Balances(int coins, int gems, int tickets = 0) =>
        (_data.playerData.coin, _data.playerData.gem, _data.playerData.tickets) = (coins, gems, tickets);

    /// <summary>
    /// The cost is rounded up: 60 coins take one gem and 61 take two. Larger shortfalls get a
    /// better rate, with 300 coins at 60 per gem and 5000 at about 88. Even a shortfall of zero
    /// costs one gem, so callers must check for a shortfall first.
    /// </summary>
    [Theory]
    [InlineData("coins", 0, 1)]
    [InlineData("coins", 59, 1)]
    [InlineData("coins", 60, 1)]
    [InlineData("coins", 61, 2)]
    [InlineData("coins", 120, 2)]
    [InlineData("coins", 121, 3)]
    [InlineData("coins", 300, 5)]
    [InlineData("coins", 1000, 14)]
    [InlineData("coins", 5000, 57)]
    [InlineData("tickets", 10, 1)]
    [InlineData("tickets", 11, 2)]
    [InlineData("tickets", 21, 3)]
    [InlineData("tickets", 50, 5)]
    [InlineData("tickets", 100, 8)]
    public void AShortfallCostsGemsOnTheTunedCurve(string currency, int shortfall, int gems) =>
        Assert.Equal(gems, currency == "coins" ? Handler.ConvertCoinsToGems(shortfall) : Handler.ConvertTicketsToGems(shortfall));

    // Answer: payable, with conversion, used coins, used gems, used tickets.
    [Theory]
    [InlineData("coins: exactly enough", "coins", 100, 0, 0, 100, 0, true, false, 100, 0, 0)]
    [InlineData("coins: one short, one gem", "coins", 99, 1, 0, 100, 0, true, true, 99, 1, 0)]
    [InlineData("coins: short, no gems", "coins", 99, 0, 0, 100, 0, false, false, 0, 0, 0)]
    [InlineData("gems: exactly enough", "gems", 0, 5, 0, 5, 0, true, false, 0, 5, 0)]
    [InlineData("gems: one short, never converted", "gems", 1000, 4, 0, 5, 0, false, false, 0, 0, 0)]
    [InlineData("both: exactly enough", "both", 100, 3, 0, 100, 3, true, false, 100, 3, 0)]
    [InlineData("both: one coin short", "both", 99, 4, 0, 100, 3, true, true, 99, 4, 0)]
    [InlineData("both: one coin short, no gem spare", "both", 99, 3, 0, 100, 3, false, false, 0, 0, 0)]
    [InlineData("both: coins enough, gems one short", "both", 1000, 2, 0, 100, 3, false, false, 0, 0, 0)]
    [InlineData("tickets: exactly enough", "tickets", 0, 0, 10, 10, 0, true, false, 0, 0, 10)]
    [InlineData("tickets: one short, one gem", "tickets", 0, 1, 9, 10, 0, true, true, 0, 1, 9)]
    [InlineData("tickets: short, no gems still says what it takes", "tickets", 0, 0, 9, 10, 0, false, false, 0, 1, 9)]
    public void EachQueryPricesAtItsEdgesAndLeavesTheBalancesAlone(string @case, string query, int coins, int gems, int tickets, int cost, int gemCost,
        bool payable, bool conversion, int usedCoins, int usedGems, int usedTickets)
    {
        Balances(coins, gems, tickets);
        // Only the "both" query uses gemCost; the others take their single price from cost.
        var data = query switch
        {
            "coins" => Handler.CanBuyWithCoins(cost),
            "gems" => Handler.CanBuyWithGems(cost),
            "both" => Handler.CanBuyWithCoinsAndGems(cost, gemCost),
            _ => Handler.CanBuyWithTickets(cost),
        };

        // With 99 coins and 4 gems against a price of 100 and 3, the missing coin costs one gem,
        // so 99 coins and 3 + 1 = 4 gems are used. An unpayable coin or gem price reports zeros,
        // but an unpayable ticket price still reports its amounts.
        Assert.True((payable, conversion, usedCoins, usedGems, usedTickets) ==
                    (data.canPurchased, data.canPurchasedWithConversion, data.usedCoinsCost, data.usedGemsCost, data.usedTicketsCost), @case);
        Assert.Equal((coins, gems, tickets), (_data.playerData.coin, _data.playerData.gem, _data.playerData.tickets));
    }

    [Fact]
    public void ThePopupShowsTheShortfallAndFinalCostsOfCoinsOrTicketsAndLeavesAGemOnlyPriceAsItWas()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var view = CurrencyConversionView.Build(canvas);
        var sprites = _data.commonSpriteData!;
        string[] Texts() => new[] { view.headerText!.Value, view.remainingCoinsText!.Value, view.finalCostCoinsText!.Value, view.finalCostGemsText!.Value };

        Balances(940, 30);
        // 60 coins are missing, which is one gem on the curve; with the two gems of the price
        // itself that makes the 3 shown.
        view.SetData(Handler.CanBuyWithCoinsAndGems(1000, 2));
        Assert.Equal(new[] { "Not Enough Coins!", "60", "940", "3" }, Texts());
        Assert.Equal(sprites.GetCurrencySprite(CurrencyType.COINS), view.currencyImagesToChange[0].Sprite);
        Assert.Equal(sprites.GetCurrencySpriteData(CurrencyType.COINS)!.multipleCurrencySprite, view.mainCurrencyImage!.Sprite);

        Balances(0, 30, 89);
        // 100 - 89 leaves 11 tickets missing, which cost two gems.
        view.SetData(Handler.CanBuyWithTickets(100));
        Assert.Equal(new[] { "Not Enough Tickets!", "11", "89", "2" }, Texts());
        Assert.All(view.currencyImagesToChange, image => Assert.Equal(sprites.GetCurrencySprite(CurrencyType.TICKETS), image.Sprite));

        // A gem price has no shortfall to convert, so the ticket texts from the previous call must
        // still stand.
        view.SetData(Handler.CanBuyWithGems(5));
        Assert.Equal(new[] { "Not Enough Tickets!", "11", "89", "2" }, Texts());
    }

    [Fact]
    public void AgreeRunsTheActionOnceAndClosesWhileTheBackKeyClosesWithoutIt()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var view = CurrencyConversionView.Build(canvas);
        // One coin short with gems to spare, so the price of 100 is payable only by conversion.
        Balances(99, 5);
        var agreed = 0;

        view.ShowView(Handler.CanBuyWithCoins(100), () => agreed++);
        Assert.True(view.SceneObject.ActiveSelf);
        view.OnButtonClick_Agree();
        // The second click comes before any frame has run, so the view must guard against it
        // itself and not rely on having closed.
        view.OnButtonClick_Agree();
        _scope.Game.Host.RunFrames(30);
        Assert.Equal(1, agreed);
        Assert.False(view.SceneObject.ActiveSelf);

        // The same view is shown again with a new action, which the back key must drop: the
        // counter stays at one.
        view.ShowView(Handler.CanBuyWithCoins(100), () => agreed++);
        view.OnBackButtonPressed();
        _scope.Game.Host.RunFrames(30);
        Assert.Equal(1, agreed);
        Assert.False(view.SceneObject.ActiveSelf);
    }
}
