using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.DailyDeals;

/// <summary>The slot algorithms against a current set, with deals that pass or fail their conditions.</summary>
public sealed class DailyDealSelectionTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly DailyDealsManager _manager;

    public DailyDealSelectionTests()
    {
        _manager = new SceneObject("DailyDealsManager").AddComponent<DailyDealsManager>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A draw at a fixed fraction of the range, so a table can name where r falls.</summary>
    private sealed class FractionRng(float fraction) : IRng
    {
        public float Value => fraction;
        public Vector2 InsideUnitCircle => throw new NotSupportedException();
        public Vector3 InsideUnitSphere => throw new NotSupportedException();
        public Vector2 OnUnitCircle => throw new NotSupportedException();
        public void Seed(int seed) => throw new NotSupportedException();
        public int Range(int minInclusive, int maxExclusive) => throw new NotSupportedException();
        public float Range(float min, float max) => min + (fraction * (max - min));
        public void Shuffle<T>(IList<T> list) => throw new NotSupportedException();
    }

    private sealed class Fixed(bool passes) : BaseConditionSO
    {
        public override bool IsConditionPassed() => passes;
    }

    /// <summary>Deals named by letter: "A70" weighs 70, a trailing "!" fails its condition.</summary>
    private static DailyDealsHolderSO Slot(BaseDailyDealSelectorAlgorithmSO algorithm, string deals) => new()
    {
        dailyDealSelectorAlgorithmSO = algorithm,
        dailyDealSOs = deals.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(d => new DailyDealSO
        {
            dealUniqueID = d[..1],
            dealProbability = float.Parse(d.TrimEnd('!')[1..] is { Length: > 0 } w ? w : "0", System.Globalization.CultureInfo.InvariantCulture),
            dealConditions = d.EndsWith('!') ? new List<BaseConditionSO> { new Fixed(false) } : new List<BaseConditionSO>(),
        }).ToList(),
    };

    private string? Pick(DailyDealsHolderSO slot, string current)
    {
        _manager.currentActiveDailyDeals = slot.dailyDealSOs.Where(d => current.Contains(d.dealUniqueID, StringComparison.Ordinal)).ToList();
        return slot.dailyDealSelectorAlgorithmSO.SelectDailyDeal(slot)?.dealUniqueID;
    }

    [Theory]
    // The current deal is never drawn again: B with certainty, wherever r falls.
    [InlineData("A70 B30", "A", 0f, "B")]
    [InlineData("A70 B30", "A", 1f, "B")]
    // Between A and C by their weights, a boundary going to the earlier one.
    [InlineData("A70 B30 C30", "B", 0.7f, "A")]
    [InlineData("A70 B30 C30", "B", 0.71f, "C")]
    // All weights 0: r is 0 and the first remaining candidate is picked.
    [InlineData("A0 B0 C0", "", 0.9f, "A")]
    [InlineData("A0 B0 C0", "A", 0.9f, "B")]
    // Failing candidates are never drawn.
    [InlineData("A50! B50", "", 0f, "B")]
    // Nothing left to draw (the only candidate is current, or all fail): no pick; the draw keeps the slot's deal.
    [InlineData("A100", "A", 0.5f, null)]
    [InlineData("A50! B50!", "", 0.5f, null)]
    [InlineData("", "", 0.5f, null)]
    public void RandomNotTwiceDrawsByWeightAmongOtherPassingDeals(string deals, string current, float r, string? expected)
    {
        var slot = Slot(new RandomNotTwiseAlgorithmSO { random = new FractionRng(r) }, deals);
        Assert.Equal(expected, Pick(slot, current));
    }

    [Theory]
    [InlineData("A B C! D", "B", "D")]
    [InlineData("A B C! D", "D", "A")]
    // The first draw, or a current set from elsewhere: the first candidate even when it fails.
    [InlineData("A! B C", "", "A")]
    [InlineData("A! B C", "X", "A")]
    // Only the current deal passes: it comes again; none passes: the first candidate.
    [InlineData("A! B C!", "B", "B")]
    [InlineData("A! B! C!", "B", "A")]
    [InlineData("", "", null)]
    public void SequentialStepsToTheNextPassingDealAndWrapsRound(string deals, string current, string? expected)
    {
        var slot = Slot(new SequentialDealSelectorAlgorithmSO(), deals);
        Assert.Equal(expected, Pick(slot, current));
    }
}
