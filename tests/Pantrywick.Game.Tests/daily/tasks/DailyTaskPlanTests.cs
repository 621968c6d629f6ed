using Pantrywick.Engine.Random;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Tasks;

/// <summary>Which plan entry a day takes its tasks and chest from, the quantity ranges, the shipped plan, and the chest preview's layout.</summary>
public sealed class DailyTaskPlanTests
{
    /// <summary>Nine entries, entry k's chest k coins; alternates 8 (even days) and 9 (odd days); past the plan 2 gems and a skates booster.</summary>
    private static DailyTaskAllDayData NineEntries() => new()
    {
        dailyTaskAllDaysInfos = Enumerable.Range(1, 9).Select(k => new DailyTaskAllDaysInfos
        {
            rewardQuantityDatas = { new(RewardType.COIN, k, k) },
        }).ToList(),
        rewardQuantities = { new(RewardType.GEM, 2, 2), new(RewardType.COIN, 1, 1) },
        randomBoosters = { RewardType.BOOSTER_SKATES },
        firstAlternateDayIndex = 8,
        secondAlternateDayIndex = 9,
    };

    [Theory]
    [InlineData(6, 6, "COIN x6")]
    [InlineData(7, 9, "COIN x7")] // the last planned day: odd alternate's tasks, its own chest
    [InlineData(8, 8, "GEM x2,BOOSTER_SKATES x1")] // past the plan: even alternate, ranges plus a drawn booster
    [InlineData(9, 9, "GEM x2,BOOSTER_SKATES x1")]
    public void DaysFromTheLastPlannedOneAlternateTheirTasksAndRollTheOpenEndedChest(int day, int taskEntry, string chest)
    {
        var plan = NineEntries();
        var record = new DailyTaskSystemData { chestReward = { new(RewardType.TICKETS, 99) } };

        plan.RollChest(record, day, totalDays: 7, new Rng(3));

        Assert.Equal(taskEntry, plan.GetTaskEntryNumber(day, totalDays: 7));
        Assert.Equal(chest, string.Join(",", record.chestReward));
        Assert.Equal(day > 7 ? RewardType.BOOSTER_SKATES : RewardType.COIN, record.chestBoosterType);
    }

    [Theory]
    [InlineData(1, 2, new[] { 1 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })] // the maximum itself never comes
    [InlineData(3, 3, new[] { 3 })]
    public void AQuantityIsDrawnFromTheMinimumUpToButNotIncludingTheMaximum(int min, int max, int[] outcomes)
    {
        var random = new Rng(11);
        var seen = Enumerable.Range(0, 300).Select(_ => RewardQuantityData.Roll(min, max, random)).Distinct().Order();
        Assert.Equal(outcomes, seen);
    }

    [Fact]
    public void TheShippedPlanFillsEverySlotAndEveryDayHasAChest()
    {
        var plan = DailyTaskAllDayData.Load(DailyTaskAllDayData.DefaultPath);
        for (var day = 1; day <= 20; day++)
        {
            var entry = plan.GetTaskEntry(day, DailyTaskManagerBuilder.PlannedDays);
            Assert.NotNull(entry);
            Assert.True(entry!.dailyTaskTypes.Count >= DailyTaskManagerBuilder.TasksPerDay, $"day {day}");
            Assert.True(entry.dailyTaskDifficulties.Count >= DailyTaskManagerBuilder.TasksPerDay, $"day {day}");
            var record = new DailyTaskSystemData();
            plan.RollChest(record, day, DailyTaskManagerBuilder.PlannedDays, new Rng(day));
            Assert.NotEmpty(record.chestReward); // an empty chest would make the start-up repair wipe the day
            Assert.All(record.chestReward, r => Assert.True(r.quantity > 0, $"day {day}: {r}"));
        }
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(4, true, 2)]
    [InlineData(5, true, 3)]
    public void TheChestPreviewShowsAnIconPerRewardASecondRowFromFourAndThePlusMarks(int rewards, bool secondRow, int plus)
    {
        Assert.Equal(new ChestPreviewLayout(rewards, secondRow, plus), ChestPreviewLayout.For(rewards));
    }
}
