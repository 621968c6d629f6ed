/*
 * Checks how the player record books currency through Grant and Spend, and how a shop pack goes
 * through the same rules. The constructor hooks the total-change and spend events while the run
 * starts, and each handler adds a line to one list, so the tests can check the order of events as
 * well as their values. Results are read from the totals, that list, the logged warnings and the
 * stored save text.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>The record's one grant and one spend: what they book, what they refuse, which events they raise.</summary>
public sealed class CurrencyLedgerTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    /// <summary>
    /// Kept in the order raised. Tickets have a change line but no spend line, so a ticket price
    /// adds only its new total.
    /// </summary>
    private readonly List<string> _events = new();

    public CurrencyLedgerTests()
    {
        _scope.StartRun(() =>
        {
            EventManager.onCoinChange += v => _events.Add($"coin {v}");
            EventManager.onGemChange += v => _events.Add($"gem {v}");
            EventManager.onTicketsChange += v => _events.Add($"tickets {v}");
            EventManager.onSpendCoins += v => _events.Add($"spent coins {v}");
            EventManager.onSpendGems += v => _events.Add($"spent gems {v}");
        });
    }

    public void Dispose() => _scope.Dispose();

    private static PlayerData Player => SaveTestScope.Player;

    /// <summary>
    /// The order is coins, gems, tickets, the same as in the price and in the expected values of
    /// the rows.
    /// </summary>
    private (int, int, int) Totals => (Player.coin, Player.gem, Player.tickets);

    private List<string> Warnings => _scope.Game.Host.Logs(LogLevel.Warning).ToList();

    // A new player holds 250 coins, 20 gems and 0 tickets.
    [Theory]
    [InlineData(CurrencyType.COINS, 5, true, 255, 20, 0, "coin 255", false)]
    [InlineData(CurrencyType.GEMS, 5, true, 250, 25, 0, "gem 25", false)]
    [InlineData(CurrencyType.TICKETS, 5, true, 250, 20, 5, "tickets 5", false)]
    [InlineData(CurrencyType.GEMS, int.MaxValue, true, 250, int.MaxValue, 0, "gem 2147483647", false)]
    // An empty line of a pack books nothing and says nothing; a negative one is a fault in its data.
    [InlineData(CurrencyType.COINS, 0, false, 250, 20, 0, null, false)]
    [InlineData(CurrencyType.COINS, -100, false, 250, 20, 0, null, true)]
    [InlineData(CurrencyType.GEMS, int.MinValue, false, 250, 20, 0, null, true)]
    [InlineData((CurrencyType)9, 5, false, 250, 20, 0, null, true)]
    public void AGrantBooksAnAmountAboveZeroAndRaisesTheTotalsChange(
        CurrencyType currency, int amount, bool granted, int coins, int gems, int tickets, string? change, bool warned)
    {
        var stored = SaveTestScope.StoredPlayerData;

        // The int.MaxValue row starts from 20 gems, so a plain addition would overflow to a
        // negative total; the grant stops at 2147483647 instead. The value 9 is not a defined
        // currency and is refused with a warning.
        Assert.Equal(granted, Player.Grant(currency, amount));

        Assert.Equal((coins, gems, tickets), Totals);
        Assert.Equal(change == null ? Array.Empty<string>() : new[] { change }, _events);
        // Zero and negative amounts both return false, but only the negative one is logged as
        // refused.
        Assert.Equal(warned, Warnings.Any(w => w.Contains("refused")));
        // A grant changes the record in memory and leaves the stored save as it was, so writing it
        // is up to the caller.
        Assert.Equal(stored, SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void GrantsSaturateAtTheTopAndASecondGrantAddsAgain()
    {
        Assert.True(Player.Grant(CurrencyType.COINS, 100));
        Assert.True(Player.Grant(CurrencyType.COINS, 100));
        Assert.Equal(450, Player.coin);

        Player.Grant(CurrencyType.COINS, int.MaxValue);
        // Starts from a total already at the top, where adding anything more must leave it
        // unchanged.
        Player.Grant(CurrencyType.COINS, int.MaxValue);
        Assert.Equal(int.MaxValue, Player.coin);
    }

    // Start 250 coins, 20 gems, 3 tickets; the price is (coins, gems, tickets).
    [Theory]
    [InlineData(50, 0, 0, true, 200, 20, 3, new[] { "coin 200", "spent coins 50" })]
    [InlineData(0, 20, 0, true, 250, 0, 3, new[] { "gem 0", "spent gems 20" })]
    [InlineData(0, 0, 3, true, 250, 20, 0, new[] { "tickets 0" })]
    // Totals change first, then the spend counters, in the order coins, gems.
    [InlineData(250, 5, 1, true, 0, 15, 2, new[] { "coin 0", "gem 15", "tickets 2", "spent coins 250", "spent gems 5" })]
    [InlineData(0, 0, 0, true, 250, 20, 3, new string[0])]
    // Short of any part: nothing is taken.
    [InlineData(251, 0, 0, false, 250, 20, 3, new string[0])]
    [InlineData(100, 21, 0, false, 250, 20, 3, new string[0])]
    [InlineData(100, 5, 4, false, 250, 20, 3, new string[0])]
    // A spend never gives.
    [InlineData(-50, 0, 0, false, 250, 20, 3, new string[0])]
    [InlineData(10, int.MinValue, 0, false, 250, 20, 3, new string[0])]
    public void ASpendTakesTheWholePriceOrNothing(
        int coins, int gems, int tickets, bool paid, int leftCoins, int leftGems, int leftTickets, string[] events)
    {
        // Set straight on the record, so no ticket event gets into the list before the spend.
        Player.tickets = 3;
        var stored = SaveTestScope.StoredPlayerData;

        // All parts of the price are checked before any is taken: with 100 coins and 21 gems
        // asked, the gems are one short of the 20 held, and the coins stay at 250 too.
        Assert.Equal(paid, Player.Spend(coins, gems, tickets));

        Assert.Equal((leftCoins, leftGems, leftTickets), Totals);
        Assert.Equal(events, _events);
        // Being short of money is an ordinary refusal without a warning; a negative part of the
        // price is logged. The rows have no negative ticket price, so coins and gems are enough
        // here.
        Assert.Equal(coins < 0 || gems < 0, Warnings.Any(w => w.Contains("refused")));
        Assert.Equal(stored, SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void ASpendTheDailyTasksDoNotCountRaisesOnlyTheTotalsChange()
    {
        // Leaves 16 gems and raises the new total, but no spend event, which is what the gem task
        // listens to.
        Assert.True(Player.Spend(CurrencyType.GEMS, 4, countsAsSpending: false));
        Assert.True(Player.Spend(CurrencyType.COINS, 10));
        // Asks one gem more than the 16 left, so it must fail and add nothing to the list.
        Assert.False(Player.Spend(CurrencyType.GEMS, 17));

        Assert.Equal(new[] { "gem 16", "coin 240", "spent coins 10" }, _events);
        Assert.Equal(16, Player.Balance(CurrencyType.GEMS));
    }

    [Fact]
    public void APackBooksEachLineThroughTheLedgerSoAnEmptyLineRaisesNothingAndANegativeOneGivesNothing()
    {
        // One below the top, so the pack's 5 gems also test the ceiling on this path.
        Player.gem = int.MaxValue - 1;
        var pack = new ShopPackIAPData
        {
            gemsValue = 5,
            coinsValue = 0,
            ticketsValue = -3,
            boostersIAPPackDatas = { new BoostersIAPPackData { boosterType = BoosterType.WAITER, numberOfBoosters = 2 } },
        };

        ShopPackGrants.GrantGoods(Player, pack);

        Assert.Equal((250, int.MaxValue, 0), Totals);
        // The pack's 2 waiters come on top of the 3 already held; the refused ticket line does not
        // stop the rest of the pack.
        Assert.Equal(5, Player.GetBoosterData(BoosterType.WAITER)!.numberOfBoosters);
        Assert.Equal(new[] { $"gem {int.MaxValue}" }, _events);
        // The warning names the pack's own field and value, so the faulty line can be found in the
        // shop data.
        Assert.Contains(Warnings, w => w.Contains("\"ticketsValue\" -3"));
    }
}
