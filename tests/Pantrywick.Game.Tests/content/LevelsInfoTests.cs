/*
 * Covers the level list of one restaurant: finding levels, the queue of extra shifts, the cap on
 * customers and the copying of level data. Restaurant builds small lists for world 2, restaurant
 * 3. The extra-shift tests go through the stored preferences, where the queue is kept under the id
 * that GetId returns. That queue is a comma-separated list of positions in extraShiftLevels, not
 * of level numbers.
 */
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class LevelsInfoTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static LevelsInfo Restaurant(int[] levelNumbers, params int[] extraShifts)
    {
        var info = new LevelsInfo { extraShiftLevels = extraShifts.ToList() };
        foreach (var n in levelNumbers)
        {
            // Level 5 is the single hard one, so a test can tell a real match from the normal
            // type.
            info.levelsOfInfo.Add(new LevelInfo { level = new Level(2, 3, n), levelType = n == 5 ? LevelType.HARD : LevelType.NORMAL });
        }

        return info;
    }

    [Fact]
    public void LookUpsGoByLevelNumberNotPosition()
    {
        // Level 3 stands at index 3 and level 5 before it, so a look-up by position would return
        // the wrong level.
        var info = Restaurant([1, 2, 5, 3]);

        Assert.Equal(3, info.GetLevel(3)!.level.levelNumber);
        Assert.Null(info.GetLevel(4));
        Assert.Equal(LevelType.HARD, info.GetLevelType(new Level(2, 3, 5)));
        // Level 5 exists here, but for world 2; asked for world 1, it falls back to NORMAL.
        Assert.Equal(LevelType.NORMAL, info.GetLevelType(new Level(1, 3, 5)));
        // Level 3 counts as the last because it ends the list, although 5 is the higher number.
        Assert.True(info.IsLastLevel(new Level(2, 3, 3)));
        Assert.Equal("ExtraShiftW2R3", info.GetId());
    }

    [Fact]
    public void TheExtraShiftQueueIsAStoredPermutationAndEveryOrderCanOccur()
    {
        var info = Restaurant([1, 2, 3, 4], 4, 2, 3);
        var seen = new HashSet<string>();
        // A fixed seed makes the 200 draws the same on each run, so the count of orders below
        // cannot fail by chance.
        var rng = new Rng(3);
        for (var i = 0; i < 200; i++)
        {
            var queue = info.GenerateRandomQueue(rng);
            Assert.Equal(new[] { "0", "1", "2" }, queue.Split(',').Order());
            seen.Add(queue);
        }

        // Three entries can be ordered in 3 x 2 x 1 = 6 ways, and each has to turn up.
        Assert.Equal(6, seen.Count);
        Assert.Equal(string.Empty, Restaurant([1]).GenerateRandomQueue(rng));
    }

    [Fact]
    public void AnExtraShiftIsTakenFromTheStoredQueueWhichIsDrawnWhenMissingOrStale()
    {
        var info = Restaurant([1, 2, 3, 4], 4, 2, 3);
        Assert.False(Prefs.HasKey("ExtraShiftW2R3"));

        var first = info.GetExtraShiftLevel(0);
        var queue = Prefs.GetString("ExtraShiftW2R3");
        // Goes from the queue's first number to a position in extraShiftLevels, and from there to
        // the level number.
        Assert.Equal(info.extraShiftLevels[int.Parse(queue.Split(',')[0])], first!.level.levelNumber);
        // Three extra shifts fill indexes 0 to 2, so 3 is past the end. It gives null and must not
        // cause a new draw.
        Assert.Null(info.GetExtraShiftLevel(3));
        Assert.Equal(queue, Prefs.GetString("ExtraShiftW2R3"));

        info.extraShiftLevelQueue = "2,0,1";
        // The queue begins with 2, and extraShiftLevels[2] of 4, 2, 3 is level 3.
        Assert.Equal(3, info.GetExtraShiftLevel(0)!.level.levelNumber);

        // A queue stored for other content is drawn anew rather than read out of range.
        info.extraShiftLevelQueue = "7,0";
        // The queue has two entries for three extra shifts, and 7 is no valid position, so index 2
        // can be answered only after a new draw.
        Assert.NotNull(info.GetExtraShiftLevel(2));
        Assert.Equal(3, Prefs.GetString("ExtraShiftW2R3").Split(',').Length);
        Assert.Null(Restaurant([1]).GetExtraShiftLevel(0));
    }

    [Fact]
    public void TheCustomerCapComesFromTheFirstCoveringRow()
    {
        var info = Restaurant([1]);
        info.levelConfigData.maxSlotOccupancyInLevelInfos.Add(new MaxSlotOccupancyInLevelInfo { maxCustomerSlots = 2, tillLocalLevel = 5 });
        info.levelConfigData.maxSlotOccupancyInLevelInfos.Add(new MaxSlotOccupancyInLevelInfo { maxCustomerSlots = 3, tillLocalLevel = 20 });

        // The limit is inclusive: level 5 still gets 2 slots and level 6 moves on to the row that
        // runs to 20.
        Assert.Equal(new[] { 2, 2, 3, 3 }, new[] { 1, 5, 6, 20 }.Select(info.GetMaxOccupancyOfCustomer));
    }

    [Fact]
    public void CopiesOfLevelDataShareNothingWithTheirSource()
    {
        var wave = new CustomerLevelInfo { customerInfos = { new CustomerInfo { customerType = CustomerType.RICH_CUSTOMER, customerOrder = new CustomerOrder(["tea"]) } } };
        var copy = new CustomerLevelInfo(wave);
        // Changes the most deeply nested list, so a copy that shared the customer, its order or
        // the item list would alter the source.
        copy.customerInfos[0].customerOrder.orderItems.Add("cake");
        var goals = new LevelGoalInfo { levelGoalTypeInfos = { new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 100 } } };
        var goalCopy = new LevelGoalInfo(goals);
        goalCopy.levelGoalTypeInfos[0].goalTarget = 5;

        Assert.Equal(new[] { "tea" }, wave.customerInfos[0].customerOrder.orderItems);
        Assert.Equal(100, goals.levelGoalTypeInfos[0].goalTarget);
        Assert.Equal((20f, 4), (new CustomerLevelInfo().customerPatienceTime, new CustomerLevelInfo().maxCustomerAllowed));
        Assert.False(new RestaurantProgressData(1, 1, 1).IsRestaurantCompleted());
    }
}
