/*
 * Checks the random side of rewards: percentage picks, weighted picks, chest slots and mystery
 * boxes. ScriptedRng feeds chosen numbers, so the tests can walk through a roll's full range and
 * count exact wins instead of estimating them. Seeded Rng instances cover repeatability and the
 * overall odds. Nothing here starts a run, as rolling only produces results and leaves granting to
 * other code.
 */
using ProbabilityCalculator = Brask.RewardSystem.ProbabilityCalculator;
using Pantrywick.Engine.Random;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class RewardRollTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>How often each entry wins when r takes every value 0..99 once.</summary>
    private static int[] PercentWins(params int[] percentages)
    {
        var wins = new int[percentages.Length];
        for (var r = 0; r < 100; r++)
        {
            // Pick returns the index of the winning entry. With each of the 100 possible rolls
            // used once, the counts are the exact percentages.
            wins[PercentRoll.Pick(percentages, new ScriptedRng(r))]++;
        }

        return wins;
    }

    /// <summary>
    /// Shares are laid end to end from 0. With 60 and 60 the first takes 0 to 59 and the second
    /// gets only the remaining 40. A shortfall goes to the first entry above zero: 0, 50, 0 gives
    /// the middle entry all 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 70 }, new[] { 30, 70 })]
    [InlineData(new[] { 20, 20 }, new[] { 80, 20 })] // the unassigned 60 % go to the first entry
    [InlineData(new[] { 0, 40, 60 }, new[] { 0, 40, 60 })]
    [InlineData(new[] { 0, 50, 0 }, new[] { 0, 100, 0 })]
    [InlineData(new[] { 60, 60 }, new[] { 60, 40 })]
    [InlineData(new[] { 100 }, new[] { 100 })]
    public void APercentEntryWinsExactlyItsShareAndZeroNeverWins(int[] percentages, int[] expectedWins)
    {
        Assert.Equal(expectedWins, PercentWins(percentages));
    }

    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 1, 2 })]
    [InlineData(new[] { 0, 5 }, new[] { 0, 5 })]
    [InlineData(new[] { 5, 0 }, new[] { 5, 0 })]
    [InlineData(new[] { 3, 0, -4, 2 }, new[] { 3, 0, 0, 2 })]
    public void AWeightedPickWinsInProportionAndZeroWeightsNeverWin(int[] weights, int[] expectedWins)
    {
        // Negative weights count as zero, so 3, 0, -4, 2 has a total of 5, and the loop covers
        // exactly the rolls 0 to 4.
        var total = weights.Where(w => w > 0).Sum();
        var wins = new int[weights.Length];
        for (var r = 0; r < total; r++)
        {
            wins[ProbabilityCalculator.Calculate(weights, new ScriptedRng(r))]++;
        }

        Assert.Equal(expectedWins, wins);
    }

    /// <summary>
    /// The result -1 means that there is no winner, so callers must check for it before using it as
    /// an index.
    /// </summary>
    [Fact]
    public void NothingCanBePickedFromAnEmptyOrAllZeroList()
    {
        Assert.Equal(-1, ProbabilityCalculator.Calculate(Array.Empty<int>(), new ScriptedRng()));
        Assert.Equal(-1, ProbabilityCalculator.Calculate(new[] { 0, 0 }, new ScriptedRng()));
        Assert.Equal(-1, PercentRoll.Pick(Array.Empty<int>(), new ScriptedRng(0)));
    }

    [Fact]
    public void AChestYieldsOneRewardPerSlotInSlotOrderWithItsQuantityRule()
    {
        // A slot with a quantity above zero pays exactly that amount; at zero the amount is rolled
        // between minimum and maximum.
        var chest = new ChestData
        {
            chestRewardItemDatas =
            {
                Slot(5, 0, 0, (RewardType.GEM, 30), (RewardType.COIN, 70)),
                Slot(0, 2, 4, (RewardType.COIN, 100)),
                Slot(0, 2, 4, (RewardType.COIN, 100)),
                new RewardItemData(), // a content error: no entries, no reward
            },
        };

        var rng = new Rng(7);
        var quantities = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var rolled = chest.GetRewardData(rng).chestRewardQuantityInfos;
            // Four slots give three rewards, because the slot without entries is skipped rather
            // than yielding an empty reward.
            Assert.Equal(3, rolled.Count);
            Assert.Equal(5, rolled[0].quantity);
            Assert.All(rolled.Skip(1), r => Assert.Equal(RewardType.COIN, r.rewardType));
            quantities.UnionWith(rolled.Skip(1).Select(r => r.quantity));
        }

        // Over 400 draws exactly 2, 3 and 4 turn up, which shows that both ends of the range are
        // included.
        Assert.Equal(new[] { 2, 3, 4 }, quantities.Order());
    }

    [Fact]
    public void AMysteryBoxEntryBringsItsOwnQuantityRule()
    {
        var box = new MysteryBoxData
        {
            mysteryBoxRewardItemDatas =
            {
                new RewardItemDataWithQuantity
                {
                    rewardProbabilityInfoWithQuantities =
                    {
                        new RewardProbabilityInfoWithQuantity { rewardType = RewardType.GEM, probability = 30, quanitity = 8 },
                        new RewardProbabilityInfoWithQuantity { rewardType = RewardType.TICKETS, probability = 70, minQuantity = 1, maxQuantity = 1 },
                    },
                },
            },
        };

        // 29 is the last roll inside the 30 percent share for gems, which pay their fixed 8.
        Assert.Equal((RewardType.GEM, 8), Single(box.GetRewardData(new ScriptedRng(29))));
        // 30 is the first roll beyond that share, so tickets win. The second scripted number, 0,
        // serves the quantity roll, which can only give 1.
        Assert.Equal((RewardType.TICKETS, 1), Single(box.GetRewardData(new ScriptedRng(30, 0))));
    }

    [Fact]
    public void ASeededDrawRepeatsAndMatchesTheOdds()
    {
        var chest = new ChestData { chestRewardItemDatas = { Slot(1, 0, 0, (RewardType.GEM, 30), (RewardType.COIN, 70)) } };
        // A new generator with the same seed is made for each draw, so the results must be
        // identical.
        var first = Enumerable.Range(0, 10_000).Select(_ => chest.GetRewardData(new Rng(0)).chestRewardQuantityInfos[0].rewardType).ToList();
        Assert.All(first, t => Assert.Equal(first[0], t));

        // Here one generator runs on through the 10,000 draws. 30 percent means about 3,000 gems,
        // with 200 allowed either way, and the fixed seed keeps the count the same from run to
        // run.
        var rng = new Rng(99);
        var gems = Enumerable.Range(0, 10_000).Count(_ => chest.GetRewardData(rng).chestRewardQuantityInfos[0].rewardType == RewardType.GEM);
        Assert.InRange(gems, 2_800, 3_200);
    }

    /// <summary>
    /// Also asserts that the box yielded exactly one reward, then reduces it to a tuple that can be
    /// compared directly.
    /// </summary>
    private static (RewardType, int) Single(MysteryBoxRewardData data)
    {
        var reward = Assert.Single(data.rewardQuantityInfos);
        return (reward.rewardType, reward.quantity);
    }

    /// <summary>
    /// The order of entries matters, since percentages are laid out in list order. Pass quantity 0
    /// to have the minimum and maximum used.
    /// </summary>
    private static RewardItemData Slot(int quantity, int min, int max, params (RewardType Type, int Percent)[] entries)
    {
        var slot = new RewardItemData { quanitity = quantity, minQuantity = min, maxQuantity = max };
        slot.rewardProbabilityInfos.AddRange(entries.Select(e => new RewardProbabilityInfo { rewardType = e.Type, probability = e.Percent }));
        return slot;
    }
}
