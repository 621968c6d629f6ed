/*
 * Exercises the treasure hunt's handler without a popup, by claiming cards directly and comparing
 * the state in memory with what reached the preferences. A test first prepares the fixture's
 * record, clock, loader or stored preferences, then calls Arrive, which builds a handler from
 * them. Claims move the front card on from there. A further Arrive plays the part of a restart, so
 * whatever still holds after it must have been stored.
 */
using Brask.RewardSystem;
using DataManager = QuarnProj.DataManager;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The hunt's rules without its views: the day rule, the card window, the auto-open flag, the claim and the remote record.</summary>
public sealed class TreasureHuntTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own fixture: 1000 coins and the clock at 18:05:09.
    /// </summary>
    private readonly TreasureHuntFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read from the fixture on each use because Arrive destroys the previous handler and puts a
    /// new one in its place.
    /// </summary>
    private TreasureHuntHandler Hunt => _f.Hunt;

    /// <summary>
    /// Claims go straight to the handler, so ad, coin and store cards are taken without being paid
    /// for.
    /// </summary>
    private void Take(int cards)
    {
        for (var i = 0; i < cards; i++)
        {
            // The front card is fetched again on each pass, since a successful claim shifts the
            // window by one.
            Assert.True(Hunt.ClaimCard(Hunt.GetCurrentCardData()[0]));
        }
    }

    /// <summary>
    /// Hours count from 18:05:09 on 7 March: 5 gives 23:05 the same day, 30 gives 00:05 on 9 March,
    /// and -50 gives 5 March, earlier than the stored day, so the chain and the stored day both
    /// stay.
    /// </summary>
    public static TheoryData<string, string?, double, int, string> Days => new()
    {
        // case, stored day start (null: none), hours from the first arrival to the next, front card after it, stored day after it
        { "first launch", null, 0, 0, "03/07/2024 00:00:00" },
        { "later that day", "03/07/2024 00:00:00", 5, 3, "03/07/2024 00:00:00" },
        { "30 hours later", "03/07/2024 00:00:00", 30, 0, "03/09/2024 00:00:00" },
        { "3 days later", "03/07/2024 00:00:00", 72, 0, "03/10/2024 00:00:00" },
        { "clock set back", "03/07/2024 00:00:00", -50, 3, "03/07/2024 00:00:00" },
        { "tick count of today", new DateTime(2024, 3, 7).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, 3, "03-07-2024 00:00:00" },
        { "tick count of yesterday", new DateTime(2024, 3, 6).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, "03/07/2024 00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void TheChainRestartsOnTheFirstArrivalOfALaterLocalDayOnly(string name, string? storedDay, double hours, int front, string day)
    {
        // With no stored day, the arrival further down is the very first. Otherwise three cards
        // are taken so that a restarted chain (front 0) differs from a kept one (front 3), and the
        // day is overwritten last because an arrival stores its own.
        if (storedDay != null)
        {
            _f.Arrive();
            Take(3);
            Prefs.SetString("TreasureHuntTime", storedDay);
        }

        _f.Game.Clock.SetUtcNow(_f.Game.Clock.GetUtcNow().AddHours(hours));
        _f.Arrive();
        // Assert.True is used for the comparison because it accepts a message, which names the
        // failing case.
        Assert.True(front == TreasureHuntHandler.GetCurrentCardIndex(), name);
        Assert.Equal(front, _f.StoredProgress.lastCollectedCardIndex);
        Assert.Equal(day, _f.StoredDay);
    }

    [Theory]
    [InlineData(4, new[] { 4, 5, 6, 7, 8, 9 }, 6, false)]
    [InlineData(5, new[] { 5, 6, 7, 8, 9 }, 5, false)]
    [InlineData(10, new int[0], 0, true)]
    public void TheWindowHoldsUpToSixCardsFromTheFrontOne(int taken, int[] window, int remaining, bool complete)
    {
        _f.Arrive();
        Take(taken);
        // The coin amount identifies the card: with 4 taken, cards 4 to 9 are worth 500 to 1000.
        Assert.Equal(window.Select(i => 100 * (i + 1)), Hunt.GetCurrentCardData().Select(c => c.rewardDatas[0].quantity));
        Assert.Equal(remaining, Hunt.GetCurrentRemainingCardsLength());
        Assert.Equal(complete, Hunt.IsAllRewardClaimInCurrentSet());
        Assert.Equal(complete, _f.StoredProgress.isCurrentSetComplete);
        Assert.Equal(taken, _f.StoredProgress.lastCollectedCardIndex);
    }

    [Theory]
    [InlineData(SceneType.Home_UI, 0, true)]
    [InlineData(SceneType.GamePlay, 2, false)]
    [InlineData(SceneType.GamePlay, 3, true)]
    public void ThePopupMayOpenByItselfFromTheStartScreenOrAfterMoreThanTwoWins(SceneType from, int wins, bool canShow)
    {
        _f.Loader.loadingFromSceneType = from;
        DataManager.Instance!.sessionData.LevelsCompletedForTreasureHunt = wins;
        _f.Arrive();
        Assert.Equal(canShow, Hunt.CanShow());
        Assert.Equal(canShow, _f.StoredProgress.canAutoOpenTreasureHunt);

        // Opening it by itself spends the flag and the session's count; a taken set never opens by itself.
        Hunt.OnAutoOpened();
        Assert.False(_f.StoredProgress.canAutoOpenTreasureHunt);
        Assert.Equal(0, DataManager.Instance.sessionData.LevelsCompletedForTreasureHunt);
        // With all ten cards taken, the arrival comes from the start screen, which would otherwise
        // allow opening, so the refusal is due to the completed set.
        Take(10);
        _f.Loader.loadingFromSceneType = SceneType.Home_UI;
        _f.Arrive();
        Assert.False(Hunt.CanShow());
    }

    [Fact]
    public void ACardIsGrantedOnceAndSavedBeforeTheChainMovesOnAndAfterARestartTheChainIsWhereItWas()
    {
        _f.Arrive();
        var front = Hunt.GetCurrentCardData()[0];
        Assert.True(Hunt.ClaimCard(front));
        Assert.Equal(1100, _f.Player.coin);
        Assert.Equal(1, TreasureHuntHandler.GetCurrentCardIndex());

        // Both records are in the store when the claim returns: the player's coins and the moved chain.
        var saved = Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(Prefs.GetString("PlayerData"))!;
        Assert.Equal(1100, saved.coin);
        Assert.Equal(1, _f.StoredProgress.lastCollectedCardIndex);

        // The same free card again (a second press, a late answer) gives nothing.
        Assert.False(Hunt.ClaimCard(front));
        Assert.Equal(1100, _f.Player.coin);
        Assert.Contains(_f.Warnings, w => w.Contains("not in front", StringComparison.Ordinal));

        // The new handler has only the preferences to learn its position from.
        _f.Arrive();
        Assert.Equal(1, TreasureHuntHandler.GetCurrentCardIndex());
        Assert.Equal(200, Hunt.GetCurrentCardData()[0].rewardDatas[0].quantity);
    }

    [Fact]
    public void ACardPaidInCoinsAfterTheDayRestartedIsStillGrantedButMovesNothing()
    {
        _f.Arrive();
        Take(2);
        var paid = Hunt.GetCurrentCardData()[0];
        Assert.Equal(Brask.CommonPurchaseSystem.PurchaseType.Currency, paid.PurchaseType);
        // The restart puts card 0 in front while the local still refers to card 2.
        Hunt.RefreshAllData();
        Assert.Equal(0, TreasureHuntHandler.GetCurrentCardIndex());
        var coins = _f.Player.coin;
        // False here means the chain did not move, not that nothing was given: the 300 coins are
        // still added, unlike a free card claimed out of turn.
        Assert.False(Hunt.ClaimCard(paid));
        Assert.Equal(coins + 300, _f.Player.coin);
        Assert.Equal(0, _f.StoredProgress.lastCollectedCardIndex);
    }

    [Fact]
    public void TheRemoteRecordSwitchesTheHuntAndGivesTheFirstSetsRewards()
    {
        _f.Record.isActive = false;
        _f.Arrive();
        Assert.False(Hunt.IsEventRunning);

        // Entries past the set's cards are ignored, with a message; the cards keep their own.
        _f.Record.isActive = true;
        // The ten cards have indexes 0 to 9, so this entry lands at rewards[10].
        _f.Record.rewards.Add(new Rewards { rewardDatas = [new RewardData(RewardType.GEM, 5)] });
        _f.Arrive();
        Assert.True(Hunt.IsEventRunning);
        Assert.Contains(_f.Warnings, w => w.Contains("rewards[10] and later have no card", StringComparison.Ordinal));
        // After four claims the window ends at card 9. Its 1000 coins can only come from the
        // record, as the asset gives each card 1 coin.
        Take(4);
        Assert.Equal(1000, Hunt.GetCurrentCardData()[^1].rewardDatas[0].quantity);
        Assert.Equal(RewardType.COIN, Hunt.GetCurrentCardData()[^1].rewardDatas[0].rewardName);
    }

    [Theory]
    [InlineData(13, 5, "rewards[2].rewardDatas[0].rewardName 13")]
    [InlineData(0, 0, "rewards[2].rewardDatas[0].quantity 0")]
    public void ABrokenRemoteRecordNamesItsFieldAndKeepsTheHuntOff(int type, int quantity, string field)
    {
        // One bad entry among ten is enough to keep the whole hunt off.
        _f.Record.rewards[2] = new Rewards { rewardDatas = [new RewardData((RewardType)type, quantity)] };
        _f.Arrive();
        Assert.False(Hunt.IsEventRunning);
        Assert.Contains(_f.Warnings, w => w.Contains(field, StringComparison.Ordinal) && w.Contains("TreasureHuntConfigData", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrokenProgressRecordIsKeptAsideAndTheHuntStartsAFreshRecord()
    {
        // The JSON breaks off after the colon, so it cannot be parsed.
        Prefs.SetString(TreasureHuntHandler.TREASUREHUNT_CURRENT_DATA_KEY, "{\"lastCollectedCardIndex\":");
        _f.Host.ExpectError("TreasureHuntCurrentDataKey");
        _f.Arrive();
        Assert.Equal(0, TreasureHuntHandler.GetCurrentCardIndex());
        // The suffix is the fixture's clock in universal time, and the unreadable text is kept
        // unchanged under that key.
        Assert.Equal("{\"lastCollectedCardIndex\":", Prefs.GetString("TreasureHuntCurrentDataKey.corrupt-20240307T180509Z"));
    }
}
