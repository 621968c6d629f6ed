/*
 * Checks the records that carry a player's progress to the cloud and back, and how they are split
 * into requests. The record tests build a filled device, serialize it to JSON, restore the text
 * into a fresh PlayerData and compare the two sides, so only what passed through the text can
 * match. The request tests sign in through the shared rig, clear the handler's request counts and
 * then read how many keys each request of one upload carried. The remaining tests feed hand-made
 * records to the download, and check when the world index list is written to the preferences.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

public sealed class CloudRecordsTests : IDisposable
{
    private readonly AccountRig _rig = new(answerDelaySeconds: 0f);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives the two restaurants different values, so a record restored under the wrong restaurant
    /// shows up. For r = 1 the progress argument is 4, the chest is claimed and the task is "t1";
    /// for r = 2 they are 5, unclaimed and "t2".
    /// </summary>
    private static PlayerData DeviceWithTwoRestaurants()
    {
        // key and playerDataUserID are set to non-default values so the private record test can
        // show that neither travels with the record.
        var data = new PlayerData { coin = 812, gem = 41, star = 7, totalSpentStars = 90, tickets = 3, dataVersion = 2, key = 9, playerDataUserID = "DEVICE" };
        data.boosterQuantityDatas.Add(new BoosterQuantityData((BoosterType)1, 4));
        data.stats = new PlayerStats { secondChanceUseCount = 2, totalVideoAdWatched = 11, offersPurchasedId = new List<string> { "starter" }, consumableItemCount = 5 };
        data.rewardRoadCollectKeys.Add("road-1");
        data.metaSystemPlayerData = new MetaSystemPlayerData { currentLives = 3, lastLivesSpendTime = 1200.5, numberOfWatchedAdsForGems = 1, anchorClockTime = 1000, anchorWallTime = 1.7e9 };
        data.closetSystemPlayerData = new ClosetSystemPlayerData();
        data.closetSystemPlayerData.allAvailableCosmeticItemIDList.Add(new CosmeticId("apron_red"));
        data.playerProfileData = new PlayerProfileData { mainPlayerName = "Ada", isCustomSetPlayerName = true, currentSelectedAvatarID = "av2" };
        data.playerMetaProgressData = new PlayerMetaProgressData();
        foreach (var r in new[] { 1, 2 })
        {
            data.upgradeStateData.Add(new UpgradeStateData { worldId = 1, restaurantId = r, isUpgradeChestClaimed = r == 1 });
            data.restaurantProgressDatas.Add(new RestaurantProgressData(1, r, 3 + r));
            data.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = r, totalCompletedTasks = r, currentTasks = { new TaskStateInfo { taskId = $"t{r}" } } });
            data.playerMetaProgressData.metaAreaDatas.Add(new MetaAreaData { metaAreaID = $"W1R{r}MetaData", metaObjectThemeInfos = { new MetaObjectThemeInfo { metaObjectID = $"bench{r}" } } });
        }

        return data;
    }

    [Fact]
    public void ThePrivateRecordRoundTripsAndRaisesTheFourCurrencyEventsOnceEachInOrder()
    {
        var device = DeviceWithTwoRestaurants();
        var text = Json.Serialize(new PlayFabPlayerData(device).ForWriting());
        var restored = new PlayerData();
        // The subscriptions must exist before SetPlayerData runs, because the events are raised
        // during that call. All four write to one list, which lets a single comparison check
        // values, order and the absence of repeats.
        var events = new List<string>();
        using var coins = EventManager.Sources.onCoinChange.Subscribe(c => events.Add($"coin {c}"));
        using var gems = EventManager.Sources.onGemChange.Subscribe(g => events.Add($"gem {g}"));
        using var stars = EventManager.Sources.onStarsChange.Subscribe(s => events.Add($"star {s}"));
        using var tickets = EventManager.Sources.onTicketsChange.Subscribe(t => events.Add($"tickets {t}"));

        Json.Deserialize<PlayFabPlayerData>(text)!.SetPlayerData(restored);

        Assert.Equal(new[] { "coin 812", "gem 41", "star 7", "tickets 3" }, events);
        // Serializing the restored player again and comparing the whole text covers the fields
        // that have no assertion of their own, such as the stats and the lives.
        Assert.Equal(text, Json.Serialize(new PlayFabPlayerData(restored).ForWriting()));
        // The device had key 9 and user ID "DEVICE"; the restored player still has its defaults,
        // so these two values stay with the device.
        Assert.Equal(0, restored.key);
        Assert.Equal(string.Empty, restored.playerDataUserID);
        Assert.NotSame(device.stats, restored.stats);
        // Pins the property names and their order at the start of the stored text. Renaming or
        // reordering these members changes the stored format and fails here.
        Assert.StartsWith("{\"DataVersion\":2,\"Coin\":812,\"Gem\":41,\"Star\":7,\"TotalSpentStars\":90,\"Tickets\":3,\"boosterQuantityDatas\":", text);
    }

    [Fact]
    public void ThePublicRecordRoundTripsAndACloudRecordWithoutAProfileKeepsTheDevicesOwn()
    {
        var device = DeviceWithTwoRestaurants();
        var restored = new PlayerData();
        Json.Deserialize<PlayerPublicData>(Json.Serialize(new PlayerPublicData(device).ForWriting()))!.SetPlayerData(restored);
        Assert.Equal("apron_red", Assert.Single(restored.closetSystemPlayerData!.allAvailableCosmeticItemIDList).id);
        Assert.Equal("Ada", restored.playerProfileData!.mainPlayerName);

        // The JSON below has no profile, so the restore must leave "Kept" in place. Its cosmetic
        // list is an explicit null, which must arrive as an empty list.
        var keeps = new PlayerData { playerProfileData = new PlayerProfileData { mainPlayerName = "Kept" } };
        Json.Deserialize<PlayerPublicData>("{\"closetSystemPlayerData\":{\"allAvailableCosmeticItemIDList\":null}}")!.SetPlayerData(keeps);
        Assert.Equal("Kept", keeps.playerProfileData!.mainPlayerName);
        Assert.Empty(keeps.closetSystemPlayerData!.allAvailableCosmeticItemIDList);
    }

    [Fact]
    public void EachRestaurantRecordRoundTripsIntoEmptiedDeviceLists()
    {
        var device = DeviceWithTwoRestaurants();
        var texts = new[] { 1, 2 }.Select(r => Json.Serialize(new PlayerRestaurantData(device, 1, r))).ToList();
        var restored = new PlayerData();

        // Both records go into the same PlayerData, one after the other, so the second must add to
        // the lists without displacing the first. The order matters too, since the lists are
        // compared as serialized text.
        foreach (var text in texts)
        {
            Json.Deserialize<PlayerRestaurantData>(text)!.OnSetRestaurantData(restored);
        }

        Assert.Equal(Json.Serialize(device.upgradeStateData), Json.Serialize(restored.upgradeStateData));
        Assert.Equal(Json.Serialize(device.restaurantProgressDatas), Json.Serialize(restored.restaurantProgressDatas));
        Assert.Equal(Json.Serialize(device.activeTasksData), Json.Serialize(restored.activeTasksData));
        Assert.Equal(Json.Serialize(device.playerMetaProgressData), Json.Serialize(restored.playerMetaProgressData));

        // A second restore of the same record adds nothing.
        Json.Deserialize<PlayerRestaurantData>(texts[0])!.OnSetRestaurantData(restored);
        Assert.Equal(2, restored.restaurantProgressDatas.Count);
    }

    [Fact]
    public void ARestaurantWithoutTaskListOrDecorRestoresItsProgressOnlyAndNoAreaWithoutAnId()
    {
        // This device has progress and upgrade state but neither a task list nor decor. The record
        // still writes both objects with default contents: world 0 for the task list and an empty
        // area ID. The restore has to recognise these as absent.
        var device = new PlayerData();
        device.upgradeStateData.Add(new UpgradeStateData { worldId = 2, restaurantId = 1 });
        device.restaurantProgressDatas.Add(new RestaurantProgressData(2, 1, 1));
        var text = Json.Serialize(new PlayerRestaurantData(device, 2, 1));
        Assert.Contains("\"completedTaskListData\":{\"totalSpentTaskPoints\":0,\"taskListWorldId\":0", text);
        Assert.Contains("\"metaAreaData\":{\"metaAreaID\":\"\"", text);

        var restored = new PlayerData();
        Json.Deserialize<PlayerRestaurantData>(text)!.OnSetRestaurantData(restored);
        // Restaurant 2 arrives with null or missing parts and must add nothing, which is why the
        // lists below still hold exactly one entry, the one from restaurant 1.
        Json.Deserialize<PlayerRestaurantData>("{\"worldId\":2,\"restaurantId\":2,\"metaAreaData\":null,\"upgradeStateData\":null}")!.OnSetRestaurantData(restored);

        Assert.Single(restored.upgradeStateData);
        Assert.Single(restored.restaurantProgressDatas);
        Assert.Empty(restored.activeTasksData.completedTasksData);
        // No decor may be shown either by a missing progress object or by an empty area list; both
        // are accepted.
        Assert.True(restored.playerMetaProgressData == null || restored.playerMetaProgressData.metaAreaDatas.Count == 0);
    }

    /// <summary>
    /// The first request is the private record alone. The public keys are PublicData plus one per
    /// restaurant, cut into groups of ten: 9 restaurants make 10 keys and one group, 10 make 11
    /// keys and groups of 10 and 1, and 19 make 20 keys and two full groups.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 1 })]
    [InlineData(9, new[] { 1, 10 })]
    [InlineData(10, new[] { 1, 10, 1 })]
    [InlineData(19, new[] { 1, 10, 10 })]
    public void PublicKeysGoOutInRequestsOfAtMostTenAndAllArrive(int restaurants, int[] requests)
    {
        // The catalogue holds at least one restaurant even in the zero case. That restaurant has
        // no progress, so it adds no key to the upload.
        _rig.SetCatalogue(Enumerable.Range(1, Math.Max(restaurants, 1)).Select(r => (1, r)).ToArray());
        for (var r = 1; r <= restaurants; r++)
        {
            _rig.Data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, r, 1));
        }

        _rig.SignIn("ada");
        _rig.RunSeconds(1.5f);
        // Signing in can send requests of its own, so the counts are cleared to leave only those
        // of the upload below.
        _rig.Handler.sentRequestKeyCounts.Clear();

        _rig.Handler.SendChangedPlayerData();
        _rig.RunSeconds(0.5f);

        Assert.Equal(requests, _rig.Handler.sentRequestKeyCounts);
        // Opens a second store on the same folder, so the check reads what was stored and not what
        // the handler remembers. With 19 restaurants it expects 21 keys: PlayerData, PublicData
        // and the 19 records.
        var stored = new LocalBackendStore(_rig.StoreFolder).Snapshot().Accounts[_rig.Manager.GetPlayfabUserID()].Data;
        Assert.Equal(2 + restaurants, stored.Count);
        Assert.Equal(UserDataPermission.Private, stored["PlayerData"].Permission);
        Assert.All(stored.Where(e => e.Key != "PlayerData"), e => Assert.Equal(UserDataPermission.Public, e.Value.Permission));
    }

    [Fact]
    public void AWholeUploadNamesTheCataloguesRestaurantsWithoutRecordsAndThenDropsThem()
    {
        _rig.SetCatalogue((1, 1), (1, 2), (1, 3), (1, 4));
        _rig.Data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, 1, 1));
        _rig.Data.playerData.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 1));
        _rig.SignIn("ada");
        _rig.RunSeconds(1.5f);
        _rig.Handler.sentRequestKeyCounts.Clear();

        // Unlike the upload of changed data, this one also sends keys for catalogue restaurants
        // the device has no progress in. The 5 public keys are PublicData and W1R1 to W1R4, while
        // gameData ends up with only the two restaurants that have records.
        _rig.Handler.SendWholePlayerData();

        Assert.Equal(new[] { 1, 5 }, _rig.Handler.sentRequestKeyCounts);
        Assert.Equal(new[] { "PublicData", "W1R1", "W1R2" }, _rig.Handler.gameData.Keys);
    }

    [Fact]
    public void ADownloadReadsOnlyAvailableCatalogueRestaurantsInCatalogueOrderAndLeavesOutBrokenRecords()
    {
        // The catalogue lists restaurant 2 before restaurant 1 and the download holds them the
        // other way round, so the result shows which order is followed. W2R1 is in the catalogue
        // but its JSON is cut short, which logs an error and drops it; W9R9 reads well but is not
        // in the catalogue.
        _rig.SetCatalogue((1, 2), (1, 1), (2, 1));
        var device = DeviceWithTwoRestaurants();
        var data = new Dictionary<string, UserDataRecord>
        {
            ["W1R1"] = new() { Value = Json.Serialize(new PlayerRestaurantData(device, 1, 1)) },
            ["W1R2"] = new() { Value = Json.Serialize(new PlayerRestaurantData(device, 1, 2)) },
            ["W2R1"] = new() { Value = "{\"worldId\":" },
            ["W9R9"] = new() { Value = "{\"worldId\":9,\"restaurantId\":9}" },
        };
        _rig.Game.Host.ExpectError("Cloud record \"W2R1\" does not read");

        _rig.Handler.ExtractWorldRestaurantDatas(data);

        Assert.Equal(new[] { 2, 1 }, _rig.Handler.playerRestaurantDatas.Select(r => r.restaurantId));
        // The last record is the last in catalogue order, not the one with the highest restaurant
        // number.
        Assert.Equal(1, _rig.Handler.GetLastPlayerRestaurantData()!.restaurantId);
    }

    [Fact]
    public void TheWorldIndexListIsStoredOnlyWhenItChanges()
    {
        var list = new WorldIndexData();
        list.AddIfnotContain(3);
        list.AddIfnotContain(1);
        // Plants a marker value in the preferences. Adding 3 again changes nothing in the list, so
        // nothing is written and the marker survives; a write would have replaced it.
        Pantrywick.Engine.Storage.Prefs.SetString(WorldIndexData.PrefsKey, "[7]");
        list.AddIfnotContain(3);
        Assert.Equal("[7]", Pantrywick.Engine.Storage.Prefs.GetString(WorldIndexData.PrefsKey));

        var read = new WorldIndexData();
        // The explicit save replaces the marker with the real list. The second instance shares
        // only the preferences with the first, and gets the worlds back in the order they were
        // added, 3 then 1, not sorted.
        list.SaveWorldToSend();
        read.Init();
        Assert.Equal(new[] { 3, 1 }, read.worldToSend);
    }
}
