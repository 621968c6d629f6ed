/*
 * Checks which rule and which held item RecipeMatch.GetFoodToProcess pairs up, first without
 * customers and then with their moods and orders. Match turns rule names into rules, keeping their
 * order because it counts, and Describe flattens the answer to text. The last test drives a whole
 * oven to see which hand gives up its item.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class RecipeMatchTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public void Dispose() => _k.Dispose();

    private ProcessableFood? Match(params string[] rules) => RecipeMatch.GetFoodToProcess(rules.Select(_k.Rule).ToList(), _k.Chef);

    /// <summary>
    /// Gives "rule:item" with the item as it was before processing, for example
    /// "glaze:dough/baked", or "none" without a match.
    /// </summary>
    private static string Describe(ProcessableFood? food) =>
        food == null ? "none" : $"{food.addedCookingCondition?.name}:{food.playerServableFood.comparableString}";

    // Hands are written "right|left" ("-" for empty); items are element ids joined by "+".
    [Theory]
    [InlineData("dough|bun", "bake,glaze", "bake:dough")]
    [InlineData("-|bun", "bake,glaze", "bake:bun")]
    [InlineData("dough+baked|bun", "bake,glaze", "bake:bun")]
    [InlineData("dough+baked|bun", "glaze,bake", "glaze:dough/baked")]
    [InlineData("dough+baked+glaze|-", "bake,glaze", "none")]
    [InlineData("-|-", "bake", "none")]
    public void WithoutOrdersTheFirstRuleThenTheFirstHandWins(string hands, string rules, string expected)
    {
        // Rule order outranks hand order: with "bake,glaze" and "dough+baked|bun" the left hand's
        // bun is baked, though the right hand could take glaze.
        _k.Hold(hands.Split('|').Select(h => h == "-" ? null : _k.Item(h.Split('+'))).ToArray());
        Assert.Equal(expected, Describe(Match(rules.Split(','))));
    }

    [Fact]
    public void TheCandidateGoesToTheWaitingCustomerWithTheStrictlyLowestMood()
    {
        _k.Hold(_k.Item("dough"), _k.Item("bun"));
        var loaf = _k.Item("dough", "baked", "glaze");
        var bun = _k.Item("bun", "baked");

        // The happier customer sits first; the unhappier one in a later slot gets the oven's choice.
        _k.Seat(0, 0.9f, loaf);
        var sad = _k.Seat(1, 0.3f, bun);
        Assert.Equal("bake:bun", Describe(Match("bake")));

        // Equal moods: the earlier slot keeps it.
        sad.CurrentMood = 0.9f;
        Assert.Equal("bake:dough", Describe(Match("bake")));

        // A customer no longer waiting takes no part; one who waits for nothing the oven makes neither.
        sad.CurrentMood = 0.1f;
        sad.IsWaitingToBeServed = false;
        // This mood of 0.05 is the lowest, but baking does not lead to dough with glaze, so the
        // customer in seat 0 still decides.
        _k.Seat(2, 0.05f, _k.Item("dough", "glaze"));
        Assert.Equal("bake:dough", Describe(Match("bake")));
    }

    [Fact]
    public void ForOneCustomerItsFirstPendingOrderDecidesAndAnUnwantedCandidateIsStillUsedFirst()
    {
        _k.Hold(_k.Item("dough"), _k.Item("bun"));
        // The bun is ordered first but held second, so order sequence beats hand sequence.
        _k.Seat(0, 0.5f, _k.Item("bun", "baked"), _k.Item("dough", "baked"));
        Assert.Equal("bake:bun", Describe(Match("bake")));

        _k.Seat(0, 0.5f, _k.Item("dough", "glaze"));
        Assert.Equal("bake:dough", Describe(Match("bake")));
    }

    [Fact]
    public void TheOvensStepTakesTheMatchedItemFromTheHandItCameFrom()
    {
        _k.Seat(0, 0.2f, _k.Item("bun", "baked"));
        _k.Hold(_k.Item("dough"), _k.Item("bun"));
        var oven = _k.Oven();
        oven.Init();
        oven.OnCheckForDish();
        // The bun leaves the second hand and the dough stays in the first.
        Assert.Equal(new[] { "dough", null }, _k.Hands);
        Assert.Equal("bun", oven.foodSlot!.Food!.comparableString);
    }
}
