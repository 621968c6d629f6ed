/*
 * Measures what saving a large player record costs, compared with writing and syncing the same
 * number of bytes directly. Run measures two record sizes; for each, Measure sets up a temporary
 * preferences folder, fills a record through FarIntoTheGame, and alternates real saves with
 * BareFsync calls in nine rounds. Each round yields one ratio of save time to bare time, and the
 * sorted ratios give the median and spread in the result line. The engine's runtime and
 * preferences are process-wide state, so measurements must run one after another, each resetting
 * that state when it ends.
 */
using System.Diagnostics;
using System.Globalization;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Bench;

/// <summary>
/// Cost of a frame that saved the player's record: <c>DataManager.SavePlayerData</c> (serialise the whole record) and
/// the one end-of-frame <c>Prefs.Flush</c> (the preferences file through the atomic writer), beside the disk's bare
/// write and fsync of the same bytes, for a player far into the game: every restaurant reached with its upgrades, task list
/// and map area, and every list of the record filled.
/// </summary>
public static class SaveBench
{
    public static IEnumerable<string> Run(bool quick)
    {
        // 15 restaurants is a long-time player of the shipped worlds; 60 shows how the cost grows with content.
        yield return Measure(quick, worlds: 3, restaurantsPerWorld: 5);
        yield return Measure(quick, worlds: 6, restaurantsPerWorld: 10);
    }

    private static string Measure(bool quick, int worlds, int restaurantsPerWorld)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        // A folder with a unique name keeps the run's preferences apart from those of any other
        // run.
        var folder = Path.Combine(Path.GetTempPath(), "pantrywick-savebench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Prefs.Initialize(folder);
            var manager = new SceneObject("DataManager").AddComponent<DataManager>();
            manager.playerData = FarIntoTheGame(worlds, restaurantsPerWorld);

            // The first save and flush put the file in place whose length is read below. The five
            // after it are unmeasured warm-up, so that JIT compilation and first-use set-up weigh
            // less on the timings.
            DataManager.SavePlayerData();
            Prefs.Flush();
            var recordChars = DataManager.PlayerDataText.Length;
            var saves = quick ? 50 : 500;
            for (var i = 0; i < 5; i++)
            {
                DataManager.SavePlayerData();
                Prefs.Flush();
            }

            // A frame's saves: the record serialised (main-thread CPU), then the one end-of-frame flush; each beside a
            // bare write and fsync of as many bytes (taken before or after it in turn), so both see the same disk and
            // the same load. The ratio is taken per round of saves; its median and spread are printed.
            var fileBytes = new FileInfo(Prefs.Store.FilePath).Length;
            var bareContent = new byte[fileBytes];
            var barePath = Path.Combine(folder, "bare.bin");
            const int rounds = 9;
            // Integer division drops the remainder: 500 saves give 55 per round and 495 in all,
            // the quick 50 give 5 and 45. The averages below therefore divide by rounds *
            // perRound, not by saves.
            var perRound = saves / rounds;
            var ratios = new double[rounds];
            var serialise = TimeSpan.Zero;
            var flush = TimeSpan.Zero;
            var bareTotal = TimeSpan.Zero;
            for (var round = 0; round < rounds; round++)
            {
                var roundSave = TimeSpan.Zero;
                var roundBare = TimeSpan.Zero;
                for (var i = 0; i < perRound; i++)
                {
                    // Even turns write the bare file first and odd turns write it last: in a quick
                    // round of 5, turns 0, 2 and 4 go before the save, 1 and 3 after it. Every
                    // turn makes exactly one bare write, so both totals cover the same number of
                    // writes.
                    if (i % 2 == 0)
                    {
                        roundBare += BareFsync(barePath, bareContent);
                    }

                    // A new value each turn, 0 to 494 in a full run, keeps two saves in a row from
                    // holding the same record. It is set before the clock starts.
                    manager.playerData.coin = round * perRound + i;
                    var start = Stopwatch.GetTimestamp();
                    DataManager.SavePlayerData();
                    var saved = Stopwatch.GetTimestamp();
                    Prefs.Flush();
                    // The middle timestamp splits the turn: start to saved is serialising, saved
                    // to now is the flush. The round's total takes its own reading from start, so
                    // it spans both.
                    serialise += Stopwatch.GetElapsedTime(start, saved);
                    flush += Stopwatch.GetElapsedTime(saved);
                    roundSave += Stopwatch.GetElapsedTime(start);
                    if (i % 2 == 1)
                    {
                        roundBare += BareFsync(barePath, bareContent);
                    }
                }

                // Dividing one TimeSpan by another gives a plain number: 30 ms of saves against 25
                // ms of bare writes is 1.2. With a ratio per round, a slow spell of the disk
                // distorts that round and not the whole result.
                ratios[round] = roundSave / roundBare;
                bareTotal += roundBare;
            }

            // Sorting puts the lowest ratio at index 0, the highest last and the median at index 4
            // of 9. An even number of rounds would have no single middle entry.
            Array.Sort(ratios);
            var measured = rounds * perRound;
            var bare = bareTotal.TotalMilliseconds / measured;
            var perSave = (serialise + flush).TotalMilliseconds / measured;
            return string.Create(CultureInfo.InvariantCulture,
                $"save record, {worlds * restaurantsPerWorld} restaurants reached: {perSave:F2} ms/save " +
                $"({serialise.TotalMilliseconds / measured:F2} ms serialising, {flush.TotalMilliseconds / measured:F2} ms flush), " +
                $"bare write+fsync of the same {fileBytes} bytes {bare:F2} ms ({recordChars} chars of record JSON); " +
                $"save / bare {ratios[rounds / 2]:F2}x (median of {rounds} rounds of {perRound}, spread {ratios[0]:F2}–{ratios[^1]:F2}x), " +
                $"goal <= 1.25x");
        }
        finally
        {
            // Runs after a failure as well, so that the next measurement does not start with this
            // one's preferences or scene objects. The folder goes last, once the preferences have
            // been reset.
            Prefs.Reset();
            Runtime.Reset();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>What the disk alone costs: the same number of bytes written to a new file and flushed to the device.</summary>
    private static TimeSpan BareFsync(string path, byte[] content)
    {
        // FileMode.Create empties the file left by the previous call, so each call writes the full
        // length again. The clock is read after the using block, which makes closing the file part
        // of the cost. Without flushToDisk the time would mostly be that of a copy into the
        // system's cache.
        var start = Stopwatch.GetTimestamp();
        using (var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Fills the record from constants and loop counters, with no random values. The nested loop
    /// grows with worlds * restaurantsPerWorld, while the lists after it have fixed lengths, so the
    /// 15 and 60 restaurant runs differ just in the per-restaurant content.
    /// </summary>
    private static PlayerData FarIntoTheGame(int worlds, int restaurantsPerWorld)
    {
        var p = new PlayerData();
        p.OnSetInitialPlayerData();
        p.coin = 1_234_567;
        p.gem = 8_901;
        p.star = 45;
        p.totalSpentStars = 9_000;
        p.tickets = 321;
        // Emptied so that the list ends up with exactly one entry per restaurant, whatever the
        // initial set-up put there.
        p.restaurantProgressDatas.Clear();
        for (var w = 1; w <= worlds; w++)
        {
            for (var r = 1; r <= restaurantsPerWorld; r++)
            {
                p.restaurantProgressDatas.Add(new RestaurantProgressData(w, r, 40) { extraShiftLevelIndex = r % 5 });
                var upgrades = new UpgradeStateData { worldId = w, restaurantId = r };
                // The states cycle through 0 to 3, so the 24 upgrades hold six of each.
                for (var u = 0; u < 24; u++)
                {
                    upgrades.upgradeStateInfos.Add(new UpgradeStateInfo { upgradableId = $"W{w}R{r}Device{u}", upgradableState = u % 4, isUpgradeUnlocked = true });
                }

                upgrades.timeUpgrades.Add(new TimeUpgrade { upgradeId = $"W{w}R{r}Device0", timeOfUpgradeStart = 1000.5, timeOfUpgradeComplete = 4600.5, itemDeliveryState = ItemDeliveryState.DELIVERED, targetUpgradeIndex = 3 });
                p.upgradeStateData.Add(upgrades);

                var tasks = new CompletedTaskListData { taskListWorldId = w, taskListRestaurantId = r, totalCompletedTasks = 30, totalSpentTaskPoints = 150 };
                for (var t = 0; t < 30; t++)
                {
                    tasks.currentTasks.Add(new TaskStateInfo { taskId = $"W{w}R{r}Task{t}", taskState = TaskState.COMPLETED });
                }

                p.activeTasksData.completedTasksData.Add(tasks);

                var area = new MetaAreaData { metaAreaID = $"W{w}R{r}MetaData" };
                for (var o = 0; o < 40; o++)
                {
                    // 1 + o % 5 runs from 1 to 5 and skips 0; over 40 objects each of the five
                    // states appears eight times.
                    area.metaObjectThemeInfos.Add(new MetaObjectThemeInfo
                    {
                        metaObjectID = $"W{w}R{r}Decor{o}",
                        dynamicRenderObjectState = (DynamicRenderObjectState)(1 + o % 5),
                        watchedAdStates = { DynamicRenderObjectState.THEME_2, DynamicRenderObjectState.SPECIAL },
                    });
                }

                p.playerMetaProgressData!.metaAreaDatas.Add(area);
            }
        }

        for (var i = 0; i < 5; i++)
        {
            p.AddInfinateBooster(BoosterType.WAITER, 30 + i, new DateTime(2024, 3, 7, 18, 5, 9));
        }

        for (var i = 0; i < 200; i++)
        {
            p.rewardRoadCollectKeys.Add($"RewardRoadStep{i}");
            // The remainder holds the cast value between 0 and 38, so the product types start
            // again at every 39th entry.
            p.stats!.iapPurchased.Add((IAPProductType)(i % 39));
            p.closetSystemPlayerData!.allAvailableCosmeticItemIDList.Add(new CosmeticId($"Outfit{i}"));
        }

        for (var i = 0; i < 100; i++)
        {
            p.eventRewardsCollected.Add($"EventStep{i}");
            // For i = 7 this gives W2R8Offer7/RESTAURANT_OFFER_1. World and restaurant numbers
            // repeat together every 30 entries; the offer number keeps all 100 ids distinct.
            p.stats!.offersPurchasedId.Add($"W{i % 6 + 1}R{i % 10 + 1}Offer{i}/RESTAURANT_OFFER_1");
            p.specialOfferData.specialOfferInfos.Add(new SpecialOfferInfo { offerID = $"Special{i}", isSpecialOfferPurchas = true });
            p.dailyRewardPlayerData!.dailyRewardSelectionValues.Add($"Day{i}Selection", i % 3);
        }

        for (var i = 0; i < 8; i++)
        {
            // Outfit0 to Outfit7 are among the 200 ids added to the available list above, so each
            // equipped item is also an available one.
            p.closetSystemPlayerData!.equippedPlayerSkinData!.skinTypeIDInfoList.Add(new SkinTypeIDInfo(new CosmeticType($"Type{i}")) { equippedCosmeticItemID = new CosmeticId($"Outfit{i}") });
            p.dailyTaskSystemData!.currentTask.Add(new DailyTaskData { taskID = $"Task{i}", taskCurrentCount = i, arrivalOrder = i });
            p.dailyTaskSystemData.resetTasks.Add(new DailyTaskData { taskID = $"Pool{i}" });
            p.dailyTaskSystemData.chestReward.Add(new RewardQuantityInfo(RewardType.COIN, 100 * i + 1));
            p.eventPlayerData!.tutorialStates.Add($"EventTutorial{i}");
        }

        p.playerProfileData = new PlayerProfileData { mainPlayerName = "Chef", currentSelectedAvatarID = "Avatar3", currentSelectedFrameID = "Frame2", allAvailableFrameIDs = { "Frame1", "Frame2", "Frame3" } };
        p.playerDataUserID = "4F2A9C1B7D3E5A60";
        return p;
    }
}
