/*
 * Checks what claiming a reward does to the player's totals, to the change events and to the
 * stored save. The constructor starts a run and subscribes to the currency events, so each test
 * begins with a new player and an empty event list. Grants change the live player only; storage
 * follows when the caller saves, which lets a batch be written once. The last tests cover the type
 * mappings and small look-ups that the reward code relies on.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class RewardGrantTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    /// <summary>
    /// Filled by the handlers below in the order the events fire. Each entry holds the new total,
    /// not the amount granted: a grant of 5 coins is noted as "coin 255".
    /// </summary>
    private readonly List<string> _events = new();

    public RewardGrantTests()
    {
        // Subscribing inside the callback attaches the handlers as part of the run's start, before
        // a test makes its first grant.
        _scope.StartRun(() =>
        {
            EventManager.onCoinChange += v => _events.Add($"coin {v}");
            EventManager.onGemChange += v => _events.Add($"gem {v}");
            EventManager.onTicketsChange += v => _events.Add($"tickets {v}");
            EventManager.onStarsChange += v => _events.Add($"stars {v}");
        });
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>Coins, gems, tickets, stars and the booster stock in type order 1..8.</summary>
    private static int[] Totals()
    {
        // Sorting by the enum's number fixes the layout whatever order StockedBoosterTypes has:
        // index 0 to 3 are the currencies and index 4 is booster type 1. BOOSTER_SKATES, for
        // example, raises index 8, which is type 5.
        var p = SaveTestScope.Player;
        return new[] { p.coin, p.gem, p.tickets, p.star }
            .Concat(PlayerData.StockedBoosterTypes.OrderBy(t => (int)t).Select(t => p.GetBoosterData(t)!.numberOfBoosters))
            .ToArray();
    }

    // Start: 250 coins, 20 gems, 0 tickets, 3 stars, 3 of each booster (NO_FOOD_BURN .. LOLIPOP). Grant 5.
    [Theory]
    [InlineData(RewardType.COIN, new[] { 255, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, "coin 255")]
    [InlineData(RewardType.GEM, new[] { 250, 25, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, "gem 25")]
    [InlineData(RewardType.TICKETS, new[] { 250, 20, 5, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, "tickets 5")]
    [InlineData(RewardType.BOOSTER_BURNPROOF, new[] { 250, 20, 0, 3, 8, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.BOOSTER_INSTACOOK, new[] { 250, 20, 0, 3, 3, 8, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.BOOSTER_WAITER, new[] { 250, 20, 0, 3, 3, 3, 8, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.BOOSTER_DOUBLECOIN, new[] { 250, 20, 0, 3, 3, 3, 3, 8, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.BOOSTER_SKATES, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 8, 3, 3, 3 }, null)]
    [InlineData(RewardType.BOOSTER_MAGICDISH, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 8, 3, 3 }, null)]
    [InlineData(RewardType.LOLIPOP, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 8 }, null)]
    // Opened, resolved or applied by their owners: the grant itself changes nothing.
    [InlineData(RewardType.CHEST, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.CUSTOMER_TYPE_UNLOCK, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.RANDOM_BOOSTER, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.MYSTERY_BOX, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.LIFE, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.STAR, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.EVENT_LIFE, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.TOKEN, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData((RewardType)77, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    // Lives, closet and token event own these; until they are there the grant is logged, not applied.
    [InlineData(RewardType.INFINITE_LIFE, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.SHELL, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    [InlineData(RewardType.VANITY_ITEM, new[] { 250, 20, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3 }, null)]
    public void EachRewardTypeIsAppliedAsItsOwnerRequiresAndNothingIsSaved(RewardType type, int[] expected, string? expectedEvent)
    {
        // Taken before the grant so that the final comparison can show that claiming does not
        // write to storage.
        var stored = SaveTestScope.StoredPlayerData;

        DataManager.OnClaimQuantityReward(type, 5, string.Empty);

        Assert.Equal(expected, Totals());
        // Coins, gems and tickets announce their new total. Booster grants change the stock
        // without one of these four events, and types that the grant leaves alone raise none
        // either.
        Assert.Equal(expectedEvent == null ? Array.Empty<string>() : new[] { expectedEvent }, _events);
        Assert.Equal(stored, SaveTestScope.StoredPlayerData);
    }

    /// <summary>
    /// Zero and negative amounts are turned down before anything is applied, so a negative grant
    /// cannot be used to take currency away. The int.MinValue row covers the extreme of the range,
    /// which cannot be negated within an int.
    /// </summary>
    [Theory]
    [InlineData(RewardType.COIN, 0)]
    [InlineData(RewardType.COIN, -100)]
    [InlineData(RewardType.GEM, int.MinValue)]
    [InlineData(RewardType.BOOSTER_SKATES, -1)]
    [InlineData(RewardType.TICKETS, 0)]
    public void AQuantityOfZeroOrLessIsRefusedAndLogged(RewardType type, int quantity)
    {
        var before = Totals();

        DataManager.OnClaimQuantityReward(type, quantity, string.Empty);

        Assert.Equal(before, Totals());
        Assert.Empty(_events);
        // The warning names both type and amount, as in "COIN x-100 refused", so a bad reward
        // definition can be traced from the log.
        Assert.Contains(_scope.Game.Host.Logs(LogLevel.Warning), w => w.Contains($"{type} x{quantity} refused"));
    }

    [Fact]
    public void GrantsSaturateAtTheTopOfThe32BitRange()
    {
        // 250 plus int.MaxValue would wrap to a negative number in plain int arithmetic; the total
        // stops at the maximum instead.
        DataManager.OnClaimQuantityReward(RewardType.COIN, int.MaxValue, string.Empty);
        DataManager.OnClaimQuantityReward(RewardType.COIN, int.MaxValue, string.Empty);
        // The stock of 3 plus int.MaxValue - 1 passes the limit by 2, so boosters need the same
        // clamp as currencies.
        DataManager.OnClaimQuantityReward(RewardType.BOOSTER_WAITER, int.MaxValue - 1, string.Empty);

        Assert.Equal(int.MaxValue, SaveTestScope.Player.coin);
        Assert.Equal(int.MaxValue, SaveTestScope.Player.GetBoosterData(BoosterType.WAITER)!.numberOfBoosters);
        // The second coin grant leaves the total unchanged and still raises its event, so
        // listeners must cope with being told the same value twice.
        Assert.Equal(new[] { $"coin {int.MaxValue}", $"coin {int.MaxValue}" }, _events);
    }

    [Fact]
    public void ABatchIsGrantedThenSavedOnceByTheCaller()
    {
        var chest = new ChestData();
        // The rolled result is written out by hand, which keeps chance out of the test. The chest
        // itself needs no slots, because claiming works from the result passed in.
        var rolled = new ChestRewardData
        {
            chestRewardQuantityInfos = { new(RewardType.COIN, 100), new(RewardType.GEM, 2), new(RewardType.BOOSTER_SKATES, 2) },
        };

        chest.OnClaimReward(rolled);
        // The claim has been applied in memory, yet storage still shows the old 250 coins. Saving
        // is left to the caller, once the batch is complete.
        Assert.Contains("\"coin\":250", SaveTestScope.StoredPlayerData);
        DataManager.SavePlayerData();

        Assert.True(DataManager.TryReadPlayerData(SaveTestScope.StoredPlayerData, out var stored, out _));
        // 250 + 100 coins, 20 + 2 gems and 3 + 2 skates, which are stocked as JET_SKET.
        Assert.Equal((350, 22, 5), (stored!.coin, stored.gem, stored.GetBoosterData(BoosterType.JET_SKET)!.numberOfBoosters));
    }

    [Theory]
    [InlineData(RewardType.LOLIPOP, BoosterType.LOLIPOP)]
    [InlineData(RewardType.BOOSTER_INSTACOOK, BoosterType.INSTANT_COOK)]
    [InlineData(RewardType.BOOSTER_DOUBLECOIN, BoosterType.DOUBLE_COINS)]
    [InlineData(RewardType.BOOSTER_BURNPROOF, BoosterType.NO_FOOD_BURN)]
    [InlineData(RewardType.BOOSTER_WAITER, BoosterType.WAITER)]
    [InlineData(RewardType.BOOSTER_MAGICDISH, BoosterType.MAGIC_DISH)]
    [InlineData(RewardType.BOOSTER_SKATES, BoosterType.JET_SKET)]
    [InlineData(RewardType.COIN, BoosterType.NONE)]
    public void RewardAndBoosterTypesMapBothWays(RewardType reward, BoosterType booster)
    {
        Assert.Equal(booster, DataManager.GetBoosterType(reward));
        // The way back is checked only where it is meaningful. NONE is the answer for a reward
        // that is no booster, so COIN cannot be recovered from it, and the LOLIPOP booster is left
        // out of the reverse check.
        if (booster != BoosterType.NONE && booster != BoosterType.LOLIPOP)
        {
            Assert.Equal(reward, DataManager.GetRewardType(booster));
        }
    }

    [Fact]
    public void SmallLookUpsAnswerAsSpecified()
    {
        // INSTANT_SERVE_ALL shares the LOLIPOP reward type, so two different boosters cannot
        // always be told apart by their reward type.
        Assert.Equal(RewardType.LOLIPOP, DataManager.GetRewardType(BoosterType.INSTANT_SERVE_ALL));
        // For infinite life the number is a duration in minutes; for gems it is a count.
        Assert.Equal("30 Min", DataManager.GetRewardString(RewardType.INFINITE_LIFE, 30));
        Assert.Equal("x5", DataManager.GetRewardString(RewardType.GEM, 5));
        // Having exactly the price is enough. Prices are floats and are not rounded down, so 20
        // gems do not cover 20.5, and an undefined currency is refused even at a price of 0.
        Assert.True(DataManager.CanBuyWithCurrency(CurrencyType.COINS, 250f));
        Assert.False(DataManager.CanBuyWithCurrency(CurrencyType.GEMS, 20.5f));
        Assert.False(DataManager.CanBuyWithCurrency((CurrencyType)9, 0f));
        Assert.True(SaveTestScope.Player.HasEnoughGems(20));
        Assert.Equal("Player", DataManager.GetPlayerName());
        Assert.Equal(20, DataManager.GetCurrentPlayerData(RewardType.GEM));
        // The player holds 3 stars, but this look-up does not serve STAR and answers 0, so a 0
        // does not prove an empty balance.
        Assert.Equal(0, DataManager.GetCurrentPlayerData(RewardType.STAR));
    }
}
