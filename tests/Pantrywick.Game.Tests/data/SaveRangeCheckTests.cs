using System.Globalization;
using System.Text.Json.Nodes;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>
/// Counters and times of the save's part records that play cannot produce: each is corrected at the start, the
/// stored text kept aside, the backup held and the player told once; a value play does produce is left alone.
/// The clock is the test host's uptime (about 1000 s); the local date is 7 March 2024.
/// </summary>
public sealed class SaveRangeCheckTests : IDisposable
{
    private const double Now = 1000d;
    private const double TenYears = 10 * 365 * 86400d;

    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    public static TheoryData<string, string, string, string> Damaged() => new()
    {
        // path, stored value, expected value after the start, the path the player is told
        { "metaSystemPlayerData.currentLives", "-3", "0", "metaSystemPlayerData.currentLives (-3)" },
        { "metaSystemPlayerData.currentLives", "1000000000", "5", "metaSystemPlayerData.currentLives (1000000000)" },
        { "metaSystemPlayerData.lastLivesSpendTime", $"{Now + TenYears}", $"{Now}", "metaSystemPlayerData.lastLivesSpendTime" },
        { "metaSystemPlayerData.numberOfWatchedAdsForGems", "-2", "0", "metaSystemPlayerData.numberOfWatchedAdsForGems (-2)" },
        { "metaSystemPlayerData.anchorClockTime", $"{TenYears}", "0", "metaSystemPlayerData.anchorClockTime" },
        { "eventPlayerData.currentLives", "2000000000", "100", "eventPlayerData.currentLives" },
        { "dailySpinPlayerData.lastFreeSpinTime", $"{Now + TenYears}", $"{Now}", "dailySpinPlayerData.lastFreeSpinTime" },
        { "dailySpinPlayerData.currentNumberOfPaidSpin", "-1", "0", "dailySpinPlayerData.currentNumberOfPaidSpin (-1)" },
        { "dailyTaskSystemData.lastTaskResetTime", $"{Now + TenYears}", $"{Now}", "dailyTaskSystemData.lastTaskResetTime" },
        { "dailyTaskSystemData.totalCompleteTaskCount", "-7", "0", "dailyTaskSystemData.totalCompleteTaskCount (-7)" },
        { "freeBoosterShopData.lastFreeBoosterClaimTime", $"{Now + TenYears}", $"{Now}", "freeBoosterShopData.lastFreeBoosterClaimTime" },
        { "levelLoosePlayerData.noOfAdsWatchForAddCustomer", "-4", "0", "levelLoosePlayerData.noOfAdsWatchForAddCustomer (-4)" },
        { "dailyRewardPlayerData.currentDay", "-1", "0", "dailyRewardPlayerData.currentDay (-1)" },
        { "dailyRewardPlayerData.lastRewardCollectedDateTime", "\"03/07/2034 10:00:00\"", "\"03/06/2024 18:05:09\"", "dailyRewardPlayerData.lastRewardCollectedDateTime (03/07/2034" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void AValueOutOfItsRangeIsCorrectedKeptAsideAndToldOnce(string path, string stored, string expected, string told)
    {
        StartWith(record => Set(record, path, stored));

        var problem = Assert.Single(Prefs.Store.Problems);
        Assert.Equal(StorageProblemKind.EntryRepaired, problem.Kind);
        Assert.Contains($"{DataManager.PlayerDataKey}.{told}", problem.Field);
        Assert.Contains(stored.Trim('"'), Prefs.GetString(problem.KeptAs!));
        Assert.Equal(Normal(expected), Normal(Get(Stored(), path)));
        Assert.True(Prefs.Store.IsBackupHeld);

        // The next start finds the corrected record in range: nothing more to tell, nothing more kept aside.
        Prefs.Flush();
        _scope.StartRun();
        Assert.Empty(Prefs.Store.Problems);
        Assert.Equal(Normal(expected), Normal(Get(Stored(), path)));
    }

    [Fact]
    public void AnInfiniteLivesWindowYearsLongIsCutToTheLongestAGrantCanGive()
    {
        StartWith(record =>
        {
            Set(record, "metaSystemPlayerData.isInfinateLivesOn", "true");
            Set(record, "metaSystemPlayerData.infinateLivesStartTime", $"{Now - 60}");
            Set(record, "metaSystemPlayerData.infinateLivesOverTime", $"{Now + TenYears}");
        });

        Assert.Contains("metaSystemPlayerData.infinateLivesOverTime", Assert.Single(Prefs.Store.Problems).Field);
        Assert.Equal(Now + RecordRangeCheck.MaxWindowSeconds, SaveTestScope.Player.metaSystemPlayerData!.infinateLivesOverTime);
    }

    /// <summary>What play produces stays as it is and is not told: -1 lives, lives granted above the maximum, a reading from before a reboot.</summary>
    [Fact]
    public void ValuesPlayProducesAreLeftAlone()
    {
        StartWith(record =>
        {
            Set(record, "metaSystemPlayerData.currentLives", "-1");
            Set(record, "eventPlayerData.currentLives", "12");
            Set(record, "dailySpinPlayerData.lastFreeSpinTime", $"{Now + 30 * 86400d}");
            Set(record, "dailyRewardPlayerData.lastRewardCollectedDateTime", "\"03/08/2024 09:00:00\"");
        });

        Assert.Empty(Prefs.Store.Problems);
        Assert.Equal(12, SaveTestScope.Player.eventPlayerData!.currentLives);
        Assert.Equal(Now + 30 * 86400d, SaveTestScope.Player.dailySpinPlayerData!.lastFreeSpinTime);
    }

    /// <summary>A first run makes the record of a player with a life spent a minute ago; <paramref name="damage"/> edits its stored JSON; the second run loads it.</summary>
    private void StartWith(Action<JsonObject> damage)
    {
        _scope.StartRun();
        SaveTestScope.Player.eventPlayerData ??= new EventPlayerData();
        SaveTestScope.Player.metaSystemPlayerData!.currentLives = 4;
        SaveTestScope.Player.metaSystemPlayerData.lastLivesSpendTime = Now - 60;
        DataManager.SavePlayerData();
        Prefs.Flush();
        var record = Stored();
        damage(record);
        Prefs.SetRecord(DataManager.PlayerDataKey, record.ToJsonString());
        Prefs.Save();
        Prefs.Flush();
        _scope.Game.Host.ExpectError("could not be read as stored");
        _scope.StartRun();
    }

    private static JsonObject Stored() => JsonNode.Parse(SaveTestScope.StoredPlayerData)!.AsObject();

    private static void Set(JsonObject record, string path, string json)
    {
        var parts = path.Split('.');
        var node = record[parts[0]]!.AsObject();
        node[parts[1]] = JsonNode.Parse(json);
    }

    private static string Get(JsonObject record, string path)
    {
        var parts = path.Split('.');
        return record[parts[0]]![parts[1]]!.ToJsonString();
    }

    private static string Normal(string json) =>
        double.TryParse(json, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number.ToString("R", CultureInfo.InvariantCulture)
            : json;
}
