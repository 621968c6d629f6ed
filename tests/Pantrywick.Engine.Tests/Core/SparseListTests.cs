/*
 * Checks a list whose removals leave holes, so that slots stay put until Compact closes the gaps.
 * LiveCount counts the items, while Count includes the holes, and the tests use the difference to
 * tell whether compaction took place. Compact has to be called explicitly and does nothing until
 * there are enough holes.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Tests.Core;

public sealed class SparseListTests
{
    private static SparseList<string> Filled(int count, int minHoles)
    {
        var list = new SparseList<string>(minHoles);
        for (var i = 0; i < count; i++)
        {
            list.Add("e" + i);
        }

        return list;
    }

    [Theory]
    // Compaction needs more holes than the threshold and more than a quarter of the slots.
    [InlineData(20, 4, 5, false)]
    [InlineData(20, 4, 6, true)]
    [InlineData(100, 4, 25, false)]
    [InlineData(100, 4, 26, true)]
    public void CompactionWaitsForEnoughHoles(int count, int minHoles, int removed, bool compacts)
    {
        var list = Filled(count, minHoles);
        for (var i = 0; i < removed; i++)
        {
            // Steps through even slots, and the highest used is 50 of 100, so no slot is hit twice
            // and the number of holes equals the number removed.
            list.RemoveAt(i * 2 % count);
        }

        list.Compact();

        Assert.Equal(count - removed, list.LiveCount);
        // With 20 slots a quarter is 5, so 5 holes leave Count at 20 while 6 bring it down to 14.
        // With 100 slots, 25 holes are well over the threshold of 4 but not over a quarter.
        Assert.Equal(compacts ? count - removed : count, list.Count);
    }

    [Fact]
    public void CompactionKeepsTheOrderAndReportsEachNewSlot()
    {
        var list = Filled(10, minHoles: 1);
        foreach (var index in new[] { 0, 3, 4, 8 })
        {
            // Removing does not shift later items, so index 8 still means "e8" after three earlier
            // removals.
            list.RemoveAt(index);
        }

        list.RemoveAt(3); // a hole stays one hole
        var moved = new List<(string, int)>();
        // Four holes exceed both the threshold of 1 and a quarter of ten slots, so this call
        // compacts. The callback receives each remaining item with its new slot, also for an item
        // whose neighbours moved with it.
        list.Compact((item, slot) => moved.Add((item, slot)));

        Assert.Equal(["e1", "e2", "e5", "e6", "e7", "e9"], Enumerable.Range(0, list.Count).Select(i => list[i]));
        Assert.Equal([("e1", 0), ("e2", 1), ("e5", 2), ("e6", 3), ("e7", 4), ("e9", 5)], moved);
    }

    [Fact]
    public void RemovingDuringAPassKeepsTheIndicesOfTheRest()
    {
        var list = Filled(4, minHoles: 0);
        // The item is already present, so nothing is added. A second copy would make the later
        // Remove of "e2" succeed again.
        list.AddUnique("e2");
        var seen = new List<string>();
        // The count is taken once, so an item appended during the pass lies beyond the end and
        // waits for the next pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var item = list[i];
            if (item == null)
            {
                continue;
            }

            seen.Add(item);
            if (item == "e1")
            {
                Assert.True(list.Remove("e2"));
                // The new item goes to the end and not into the hole just made at slot 2, since
                // the pass would otherwise reach it. One item out and one in leaves four live.
                list.Add("late");
            }
        }

        Assert.Equal(["e0", "e1", "e3"], seen);
        Assert.False(list.Remove("e2"));
        Assert.Equal(4, list.LiveCount);
    }
}
