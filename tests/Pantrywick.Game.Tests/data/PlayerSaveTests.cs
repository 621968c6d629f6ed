/*
 * Checks how the player's save behaves across runs of the game: creation for a new player, repair
 * of an older record, recovery from unreadable text, and expiry of timed boosters. The tests seed
 * the preference store or let a run create the record, call StartRun, then compare the live Player
 * with the text in StoredPlayerData. A second StartRun in the same test plays the next launch over
 * the same storage. Anything a run must find or report to, such as seeded text or event handlers,
 * has to be in place before that run loads the save.
 */
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class PlayerSaveTests : IDisposable
{
    /// <summary>
    /// Compared as a sequence, so both the names and their order are pinned. Adding, renaming or
    /// moving a member of the saved record means changing this list too. The odd spellings are the
    /// stored names and must stay as they are, or existing saves would lose those values.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "dataVersion", "coin", "gem", "key", "star", "totalSpentStars", "tickets", "upgradeStateData",
        "boosterQuantityDatas", "infinateBoosterQuantityDatas", "restaurantProgressDatas", "activeTasksData", "stats",
        "rewardRoadCollectKeys", "playerMetaProgressData", "dailySpinPlayerData", "levelLoosePlayerData",
        "dailyRewardPlayerData", "metaSystemPlayerData", "eventPlayerData", "eventProgressData",
        "lastEventRewardCollected", "eventRewardsCollected", "closetSystemPlayerData", "playerDataUserID",
        "playerProfileData", "freeBoosterShopData", "dailyTaskSystemData", "specialOfferData",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so one case's
    /// storage scope is not handed to the next.
    /// </summary>
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void FirstRunCreatesTheNewPlayersSaveOnDiskAndTheSecondRunLoadsItUnchanged()
    {
        _scope.StartRun();
        var created = SaveTestScope.StoredPlayerData;

        // Compared as raw text, so number formats, spelling and the absence of whitespace count as
        // well as the values. The prefix stops after the restaurant progress; the remaining
        // members are covered by the order check and the spot checks that follow.
        Assert.StartsWith(
            """{"dataVersion":0,"coin":250,"gem":20,"key":0,"star":3,"totalSpentStars":0,"tickets":0,"upgradeStateData":[],"boosterQuantityDatas":[{"boosterType":1,"numberOfBoosters":3},{"boosterType":2,"numberOfBoosters":3},{"boosterType":3,"numberOfBoosters":3},{"boosterType":4,"numberOfBoosters":3},{"boosterType":5,"numberOfBoosters":3},{"boosterType":6,"numberOfBoosters":3},{"boosterType":7,"numberOfBoosters":3},{"boosterType":8,"numberOfBoosters":3}],"infinateBoosterQuantityDatas":[],"restaurantProgressDatas":[{"extraShiftLevelIndex":-1,"currentLevel":{"worldId":1,"restaurantId":1,"levelNumber":1}}],""",
            created);
        Assert.Equal(MemberOrder, SaveTestScope.TopLevelKeys(created));

        using (var doc = JsonDocument.Parse(created))
        {
            var root = doc.RootElement;
            // GetRawText returns the exact slice of the document, so member order inside these
            // nested records is fixed too, not only their values.
            Assert.Equal("""{"currentLevel":{"worldId":0,"restaurantId":0,"levelNumber":1}}""", root.GetProperty("eventProgressData").GetRawText());
            Assert.Equal(JsonValueKind.Null, root.GetProperty("playerProfileData").ValueKind);
            Assert.Equal("""{"specialOfferInfos":[]}""", root.GetProperty("specialOfferData").GetRawText());
            Assert.Equal("""{"currentLives":5,"lastLivesSpendTime":0,"isInfinateLivesOn":false,"infinateLivesOverTime":0,"infinateLivesStartTime":0,"numberOfWatchedAdsForGems":0,"lastTimeAdWatchedForGems":0,"anchorClockTime":0,"anchorWallTime":0}""",
                root.GetProperty("metaSystemPlayerData").GetRawText());
            Assert.Equal("01/01/2000 01:01:01", root.GetProperty("dailyRewardPlayerData").GetProperty("lastRewardCollectedDateTime").GetString());
            Assert.Equal(-1, root.GetProperty("dailyRewardPlayerData").GetProperty("lastRewardCollectedDay").GetInt32());
        }

        // The file on disk holds the record as a JSON value (not an escaped string), so a new process finds it.
        Assert.Contains("\"records\":{\"PlayerData\":{\"dataVersion\":0,\"coin\":250,", File.ReadAllText(Prefs.Store.FilePath));

        // The record now exists, so this run must take the loading path. Equal text afterwards
        // shows that loading neither reset nor reformatted it.
        _scope.StartRun();
        Assert.Equal(created, SaveTestScope.StoredPlayerData);
        Assert.Equal(250, SaveTestScope.Player.coin);
        Assert.Contains(_scope.Game.Host.Logs(LogLevel.Log), l => l.StartsWith("Player Data : "));
    }

    [Fact]
    public void AnOlderRecordWithMissingMembersLoadsRepairedWithoutBeingRewrittenAndSavesEveryMember()
    {
        // An early record: no free booster card, no daily tasks, no event records, an empty closet, a lost booster
        // entry and two upgrade records of the event's restaurant.
        const string older = """
            {"dataVersion":4,"coin":1234,"gem":7,"star":12,"tickets":5,
             "upgradeStateData":[{"worldId":0,"restaurantId":0},{"worldId":1,"restaurantId":1},{"worldId":0,"restaurantId":0}],
             "boosterQuantityDatas":[{"boosterType":1,"numberOfBoosters":9},{"boosterType":2,"numberOfBoosters":0}],
             "restaurantProgressDatas":[{"extraShiftLevelIndex":2,"currentLevel":{"worldId":1,"restaurantId":1,"levelNumber":30}},
                                        {"extraShiftLevelIndex":-1,"currentLevel":{"worldId":1,"restaurantId":2,"levelNumber":4}}],
             "closetSystemPlayerData":{"allAvailableCosmeticItemIDList":[]},
             "someRemovedMember":true}
            """;
        // Seeded before StartRun because the save is read during the run's start; set later, the
        // run would have created a new player's record instead.
        Prefs.SetString(DataManager.PlayerDataKey, older);
        Prefs.Save();

        _scope.StartRun();
        var p = SaveTestScope.Player;

        // Repairs happen in memory only. The stored text, including its whitespace and the unknown
        // member, stays as it was until SavePlayerData is called.
        Assert.Equal(older, SaveTestScope.StoredPlayerData);
        Assert.Equal((4, 1234, 7, 12, 5), (p.dataVersion, p.coin, p.gem, p.star, p.tickets));
        // Duplicate restaurants collapse to one record: (0,0), (1,1), (0,0) comes out as (1,1),
        // (0,0), with the remaining event record behind the other one.
        Assert.Equal(new[] { (1, 1), (0, 0) }, p.upgradeStateData.Select(u => (u.worldId, u.restaurantId)));
        // Types 1 and 2 keep their stored 9 and 0. The six missing types are filled in with 0, not
        // with the 3 that a new player starts with, so a repair gives nothing away.
        Assert.Equal(new[] { 9, 0, 0, 0, 0, 0, 0, 0 }, PlayerData.StockedBoosterTypes.Select(t => p.GetBoosterData(t)!.numberOfBoosters));
        // The current level comes from the last progress entry, level 4 of restaurant 2, although
        // the first entry has the higher level number 30.
        Assert.Equal(new Level(1, 2, 4).levelNumber, DataManager.GetCurrentProgressLevel().levelNumber);
        Assert.NotNull(p.freeBoosterShopData);
        Assert.NotNull(p.dailyTaskSystemData);
        Assert.Equal(1, p.eventProgressData!.currentLevel.levelNumber);
        Assert.False(p.eventPlayerData!.isEventOver);
        Assert.NotNull(p.closetSystemPlayerData!.equippedPlayerSkinData);
        // A missing user ID becomes an empty string rather than null.
        Assert.Equal(string.Empty, p.playerDataUserID);

        // An explicit save writes the complete member list, so members that the older text lacked
        // now appear, and someRemovedMember is gone because the key list has to match exactly.
        DataManager.SavePlayerData();
        Assert.Equal(MemberOrder, SaveTestScope.TopLevelKeys(SaveTestScope.StoredPlayerData));
        // Reading the new text back shows that values from the older record survive the round
        // trip: 1234 coins and the extra shift index 2.
        Assert.True(DataManager.TryReadPlayerData(SaveTestScope.StoredPlayerData, out var again, out _));
        Assert.Equal(1234, again!.coin);
        Assert.Equal(2, again.restaurantProgressDatas[0].extraShiftLevelIndex);
    }

    /// <summary>
    /// The rows cover different ways to be unusable: truncated JSON, a JSON null, an array in place
    /// of an object, text where a number belongs, a coin count above the int limit of 2147483647,
    /// and NUL characters. The row with 900 coins is well-formed JSON but has no restaurant
    /// progress, and that alone makes the record count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"coin\":\"many\",\"restaurantProgressDatas\":[]}")]
    [InlineData("{\"coin\":99999999999,\"restaurantProgressDatas\":[{\"extraShiftLevelIndex\":-1}]}")]
    [InlineData("{\"coin\":900,\"restaurantProgressDatas\":[]}")]
    [InlineData("\0\0\0\0")]
    public void AnUnreadableSaveIsKeptAsideAndThePlayerToldBeforeANewRecordIsMade(string stored)
    {
        Prefs.SetString(DataManager.PlayerDataKey, stored);
        Prefs.Save();
        // Announced ahead of the run, since the error is logged while the run loads the save.
        _scope.Game.Host.ExpectError("Preference \"PlayerData\"");
        string? told = null;
        // The handler is attached through the callback so that it is listening by the time the
        // load reports the recovery. Subscribing after StartRun returned would leave told at null.
        var manager = _scope.StartRun(() => DataManager.onRecordRecovered += m => told = m);

        // The key ends in the run's time as a compact UTC stamp, so this constant holds only while
        // the scope's clock starts at that moment.
        const string backupKey = "PlayerData.corrupt-20240307T180509Z";
        // The backup must equal the input character for character, even for the truncated and NUL
        // rows.
        Assert.Equal(stored, Prefs.GetString(backupKey));
        Assert.NotNull(told);
        Assert.Contains(backupKey, told);
        // The text sent with the event also stays readable on the manager, for code that was not
        // subscribed at the time.
        Assert.Equal(told, manager.recoveryMessage);
        Assert.Equal(250, SaveTestScope.Player.coin);
        Assert.Contains("\"coin\":250", SaveTestScope.StoredPlayerData);

        // The backup survives the next run.
        _scope.StartRun();
        // By now the main key holds the fresh record, so this run loads normally and must leave
        // the earlier backup alone.
        Assert.Equal(stored, Prefs.GetString(backupKey));
    }

    [Fact]
    public void TimedBoostersExpireToTheSecondAndAnUnreadableEndTimeIsDropped()
    {
        _scope.StartRun();
        var p = SaveTestScope.Player;
        var now = new DateTime(2024, 3, 7, 18, 5, 9);
        // Two grants of the same type stay separate entries; their times are not added together.
        // The lookup returns the one ending first here: 18:05:09 plus 30 minutes is 18:35:09.
        p.AddInfinateBooster(BoosterType.WAITER, 30, now);
        p.AddInfinateBooster(BoosterType.WAITER, 60, now);
        Assert.Equal("03/07/2024 18:35:09", p.GetInfinateBoosterQuantityData(BoosterType.WAITER)!.infinateBoosterOverTime);
        var saved = SaveTestScope.StoredPlayerData;

        // At exactly the end time the booster still counts, so both entries remain. As nothing was
        // removed, nothing is written to storage.
        p.OnRefreshInfinateBoosterData(now.AddMinutes(30));
        Assert.Equal(2, p.infinateBoosterQuantityDatas.Count);
        Assert.Equal(saved, SaveTestScope.StoredPlayerData);

        // One second past the end removes the 30 minute entry and leaves the one ending at
        // 19:05:09. This time the refresh also saves, which is why the stored text differs.
        p.OnRefreshInfinateBoosterData(now.AddMinutes(30).AddSeconds(1));
        Assert.Equal("03/07/2024 19:05:09", Assert.Single(p.infinateBoosterQuantityDatas).infinateBoosterOverTime);
        Assert.NotEqual(saved, SaveTestScope.StoredPlayerData);

        // An end time that cannot be parsed drops the entry, even though the refresh uses the
        // starting time, when the booster would otherwise still run.
        p.infinateBoosterQuantityDatas[0].infinateBoosterOverTime = "soon";
        p.OnRefreshInfinateBoosterData(now);
        Assert.Empty(p.infinateBoosterQuantityDatas);
    }
}
