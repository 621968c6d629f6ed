/*
 * Checks the wheel's data object apart from any spinning: the shipped file is loaded and measured,
 * a malformed file is loaded for its error, and remote records are applied over the defaults.
 * xUnit builds a new instance per test, so each one gets its own GameTestHost, whose captured log
 * and data folder the checks read.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>The shipped wheel, a broken wheel file and the remote values that replace the tuning.</summary>
public sealed class DailySpinDataTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheShippedWheelHasTenSlotsWithOneJackpotAndPercentsOfOneHundred()
    {
        var data = DailySpinDataSo.Load(DailySpinDataSo.DefaultPath);

        Assert.Equal(10, data.dailySpinRewardDataItems.Count);
        Assert.Single(data.dailySpinRewardDataItems, s => s.itemsInfo.Count > 1);
        // Slot draws run from 0 to 99, so percents adding up to 100 give each number exactly one
        // slot.
        Assert.Equal(100f, data.dailySpinRewardDataItems.Sum(s => s.probability));
        Assert.All(data.dailySpinRewardDataItems, s =>
        {
            Assert.NotNull(s.rewardImage);
            Assert.All(s.itemsInfo, i => Assert.True(i.rewardType.Count > 0 && i.quantity > 0));
        });
        Assert.Equal((1440, 100, 100), (data.timeToResetFreeSpinInMinutes, data.initialSpinCost, data.spinCostMultiplier));
        Assert.Empty(_game.Host.Logs(LogLevel.Error));
    }

    [Fact]
    public void ABrokenWheelFileIsNamedAndTheWheelHasNoPrizesInsteadOfFailing()
    {
        var path = Path.Combine(_game.Platform.DataFolder, "DailySpinData.json");
        File.WriteAllText(path, "{\"initialSpinCost\": \"lots\"}");
        // Announced before the load, because the error is logged while Load runs.
        _game.Host.ExpectError("DailySpinData.json");

        var data = DailySpinDataSo.Load(path);

        Assert.Empty(data.dailySpinRewardDataItems);
        Assert.Null(data.GetReward());
        // The log line must carry both the full path and the bad field, so that a broken file can
        // be found and mended.
        Assert.Contains(_game.Host.Logs(LogLevel.Error), l => l.Contains(path, StringComparison.Ordinal) && l.Contains("initialSpinCost", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRemoteRecordsReplaceTheChargesAndTheUnlockLevelUnlessTheyAreOutOfRange()
    {
        var data = new DailySpinDataSo();
        data.Init(new AdRemoteConfigData { spinWheelAdWatchNumberOfCharges = 5 }, new SystemStates { dailySpinUnlockLevel = new Level { worldId = 1, restaurantId = 2, levelNumber = 3 } });
        Assert.Equal((5, 2, 3), (data.numberOfAdWatchCharges, data.unlockAt.restaurantId, data.unlockAt.levelNumber));

        // A charge count of -1 and a Level left at its defaults are both refused, so 5 and level 3
        // of restaurant 2 stay from the first call. The two warnings are counted over both calls.
        data.Init(new AdRemoteConfigData { spinWheelAdWatchNumberOfCharges = -1 }, new SystemStates { dailySpinUnlockLevel = new Level() });
        Assert.Equal((5, 2, 3), (data.numberOfAdWatchCharges, data.unlockAt.restaurantId, data.unlockAt.levelNumber));
        Assert.Equal(2, _game.Host.Logs(LogLevel.Warning).Count());
    }
}
