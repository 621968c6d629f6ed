/*
 * Builds shop entries in memory, with no scene or save, and checks how they are filtered, sorted
 * and priced. The private Item class answers the ownership question with a fixed value, and
 * CountingCondition gives a fixed verdict while counting how often it is asked. Together they let
 * the tests see both the result and how far a check ran.
 */
using Brask.ClosetSystem;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>Which shop entries are offered and in what order, and what an entry charges.</summary>
public sealed class ClosetShopListTests
{
    [Fact]
    public void EntriesNotYetOwnedComeFirstAndEachGroupKeepsTheAuthoredOrder()
    {
        var shop = new ClosetShopSO();
        foreach (var (id, owned) in new[] { ("A", true), ("B", false), ("C", true), ("D", false) })
        {
            shop.shopDataList.Add(new ClosetShopData { cosmeticItem = new Item(id, owned) });
        }

        // E is not owned and would sort into the first group, but its failing condition must keep
        // it out of the list altogether.
        shop.shopDataList.Add(new ClosetShopData { cosmeticItem = new Item("E", false), itemConditions = { new CountingCondition(false) } });

        Assert.Equal(new[] { "B", "D", "A", "C" }, shop.GetSortedShopDataList().Select(d => d.cosmeticItem!.cosmeticItemID.id));
        // All five entries, E included, are still in the source list, so sorting and filtering
        // work on a separate list.
        Assert.Equal(5, shop.shopDataList.Count);
    }

    [Fact]
    public void AnEntryIsOfferedOnlyWhileItsConditionsPassAndTheFirstFailureEndsTheCheck()
    {
        // This condition would pass, so only its call count can show whether it was reached after
        // the first one failed.
        var second = new CountingCondition(true);
        var entry = new ClosetShopData { itemConditions = { new CountingCondition(false), second } };

        // An entry with no conditions is offered.
        Assert.True(new ClosetShopData().AreAllItemConditionPassed());
        Assert.False(entry.AreAllItemConditionPassed());
        Assert.Equal(0, second.Calls);
    }

    /// <summary>
    /// The cost is cut, not rounded: 149.9 charges 149. At 0.5 the charge is 0, yet the entry is
    /// not free, because that test looks at the cost before it is cut.
    /// </summary>
    [Theory]
    [InlineData(149.9f, 149, false)]
    [InlineData(0f, 0, true)]
    [InlineData(0.5f, 0, false)]
    [InlineData(40f, 40, false)]
    public void AnEntryChargesTheIntegerPartOfItsCostAndOnlyExactlyZeroIsFree(float cost, int charged, bool free)
    {
        var entry = new ClosetShopData { itemCost = cost };

        Assert.Equal((charged, free), (entry.ChargedCost, entry.IsFree));
    }

    private sealed class Item : SingleWearSpineSkinCosmeticItem
    {
        private readonly bool _owned;

        public Item(string id, bool owned)
        {
            cosmeticItemID = new CosmeticId(id);
            _owned = owned;
        }

        public override bool IsItemAcquired() => _owned;
    }

    private sealed class CountingCondition(bool passes) : BaseConditionSO
    {
        public int Calls { get; private set; }

        public override bool IsConditionPassed()
        {
            Calls++;
            return passes;
        }
    }
}
