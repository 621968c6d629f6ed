/*
 * Checks how outfit records are merged, copied and trimmed, and how equipping an item or writing a
 * set builds on those operations. Outfits are written as "type:id" strings, which the fixture's
 * Outfit and Part turn into objects and Entries turns back into strings, so comparing Entries also
 * checks the order of the entries. Runtime is reset before and after each test because the tests
 * share static state such as ClosetSystemManager.DefaultOutfit.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using static Pantrywick.Game.Tests.Engagement.Closet.ClosetFixture;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>The outfit record's merge operations and the equip rule that builds on them.</summary>
public sealed class OutfitRecordTests : IDisposable
{
    public OutfitRecordTests() => Runtime.Reset();

    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// In the first two cases C:c2 replaces C:c0 in its own place, at index 1. B and D have no
    /// entry in the target, so they are dropped when the flag is false and appended in the source's
    /// order when it is true. An empty target therefore stays empty without the flag.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "A:a0", "C:c0" }, new[] { "C:c2", "B:b1" }, new[] { "A:a0", "C:c2" })]
    [InlineData(true, new[] { "A:a0", "C:c0" }, new[] { "C:c2", "B:b1", "D:d1" }, new[] { "A:a0", "C:c2", "B:b1", "D:d1" })]
    [InlineData(true, new string[0], new[] { "B:b1" }, new[] { "B:b1" })]
    [InlineData(false, new string[0], new[] { "B:b1" }, new string[0])]
    public void AddDataFromOverridesOwnTypesAndAppendsMissingOnesOnlyWhenAsked(bool isAddNewData, string[] own, string[] other, string[] expected)
    {
        var outfit = Outfit(own);

        outfit.AddDataFrom(Outfit(other), isAddNewData);

        Assert.Equal(expected, Entries(outfit));
    }

    [Fact]
    public void SetDataFromAndTheCopyConstructorCopyEntriesSoLaterChangesToTheSourceDoNotReachTheTarget()
    {
        var source = Outfit("A:a1", "B:b1");
        var target = Outfit("C:c1");
        // The target starts with C:c1, which is absent from the expected result: SetDataFrom
        // replaces the whole content, while AddDataFrom merges.
        target.SetDataFrom(source);
        var copy = new PlayerSkinData(source);
        var record = new ClosetSystemPlayerData { allAvailableCosmeticItemIDList = { new CosmeticId("a1") }, equippedPlayerSkinData = source };
        var recordCopy = new ClosetSystemPlayerData(record);

        // Changing an id in place would reveal a shared entry object, and removing an entry would
        // reveal a shared list, so both levels have to be copied.
        source.skinTypeIDInfoList[0].equippedCosmeticItemID.id = "changed";
        source.skinTypeIDInfoList.RemoveAt(1);
        record.allAvailableCosmeticItemIDList[0].id = "changed";

        Assert.Equal(new[] { "A:a1", "B:b1" }, Entries(target));
        Assert.Equal(new[] { "A:a1", "B:b1" }, Entries(copy));
        Assert.Equal(new[] { "A:a1", "B:b1" }, Entries(recordCopy.equippedPlayerSkinData!));
        Assert.Equal("a1", recordCopy.allAvailableCosmeticItemIDList.Single().id);
    }

    [Fact]
    public void RemovingByIdOrByTypeTakesTheFirstMatchAndIgnoresAMiss()
    {
        var outfit = Outfit("A:a1", "B:b1", "A:a2");

        // A plain string is matched against item ids and a CosmeticType against types. Only the
        // first A entry goes, so A:a2 is still there for the lookup by type at the end.
        outfit.RemoveFromSkinTypeIDInfo("zz");
        outfit.RemoveFromSkinTypeIDInfo(new CosmeticType("zz"));
        outfit.RemoveFromSkinTypeIDInfo(new CosmeticType("A"));
        Assert.Equal(new[] { "B:b1", "A:a2" }, Entries(outfit));

        outfit.RemoveFromSkinTypeIDInfo("b1");
        Assert.Equal(new[] { "A:a2" }, Entries(outfit));
        Assert.Equal("a2", outfit.GetSkinTypeIDInfo(new CosmeticType("A"))!.equippedCosmeticItemID.id);
    }

    /// <summary>
    /// With the rule, the default A:a0, C:c0 is overlaid by the current outfit without B, which
    /// gives A:a0, C:c2, and then A:a5 takes the place of A:a0. Without a rule the default plays no
    /// part and A:a5 is appended to the current outfit.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "A:a5", "C:c2" })]
    [InlineData(false, new[] { "B:b1", "C:c2", "A:a5" })]
    public void AnItemWhoseTypeHasARuleStartsFromTheDefaultOverlaidByTheCurrentOutfitMinusTheDiscardedTypes(bool withRule, string[] expected)
    {
        var rules = withRule ? new[] { ("A", new[] { "B" }) } : Array.Empty<(string, string[])>();
        var manager = Manager(Outfit("A:a0", "C:c0"), rules);
        var current = Outfit("B:b1", "C:c2");

        manager.cosmeticEquipper!.OnEquipSkin(Part("A:a5"), current);

        Assert.Equal(expected, Entries(current));
        // The default is the starting point for later equips too, so building on it must leave it
        // unchanged.
        Assert.Equal(new[] { "A:a0", "C:c0" }, Entries(ClosetSystemManager.DefaultOutfit));
    }

    [Fact]
    public void ASetWritesItsPartsAndAPartWithARuleTakesTheRuleTypesOffAndTheSetIsWornWhenAllItsPartsAre()
    {
        var manager = Manager(Outfit("S:s0"), ("H", new[] { "X" }));
        var hat = Part("H:h1");
        var shoes = Part("F:f1");
        var set = new FullSetSpineSkinCosmeticItem
        {
            cosmeticItemID = new CosmeticId("s1"), cosmeticItemType = new CosmeticType("S"),
            _singleWearSpineSkinItemList = { hat, shoes },
        };
        manager.closetSystemSO!._cosmeticItemList.AddRange(new BaseCosmeticItem[] { set, hat, shoes });
        var outfit = Outfit("X:x1", "F:f0");

        // F:f1 replaces F:f0 in place, the set's own entry and the hat are appended, and the hat's
        // rule takes X:x1 off.
        set.OnSetSkinData(outfit);

        Assert.Equal(new[] { "F:f1", "S:s1", "H:h1" }, Entries(outfit));
        // This check takes no outfit and stays false although the local record now holds the set:
        // writing into a record is not the same as equipping it.
        Assert.False(set.IsItemEquipped());

        // The saved outfit wears both parts under another set's id: the set still counts as worn.
        var worn = Outfit("S:other", "H:h1", "F:f1");
        Assert.True(ClosetSystemManager.IsCosmeticItemEquipped(hat, worn) && ClosetSystemManager.IsCosmeticItemEquipped(shoes, worn));
        // The parts are found by their own type and id. The set's type S holds "other" and not s1,
        // so asking about the set with this outfit gives false.
        Assert.False(ClosetSystemManager.IsCosmeticItemEquipped(set, worn));
    }

    [Fact]
    public void IdentitiesAreEqualByTheirTextAndQueriesFilterByTypeThenById()
    {
        // Equality goes by value and is case-sensitive, which also lets List.Contains find an
        // identity through a different instance.
        Assert.Equal(new CosmeticId("a"), new CosmeticId("a"));
        Assert.NotEqual(new CosmeticType("a"), new CosmeticType("A"));
        Assert.Contains(new CharacterSkinId("sky"), new List<CharacterSkinId> { new("sky") });
        var items = new List<BaseCosmeticItem> { Part("A:a1"), Part("B:b1"), Part("A:a2") };
        var solver = new CosmeticQuerySolver();

        Assert.Equal(new[] { "a1", "a2" }, solver.OnSolveQueries(new CosmeticQueryData(new CosmeticType("A")), items).Select(i => i.cosmeticItemID.id));
        Assert.Equal(new[] { "a2" }, solver.OnSolveQueries(new CosmeticQueryData(new CosmeticType("A")) { cosmeticID = new CosmeticId("a2") }, items).Select(i => i.cosmeticItemID.id));
        // The id b1 exists in the list but under type B, so an id match does not get past the type
        // filter.
        Assert.Empty(solver.OnSolveQueries(new CosmeticQueryData(new CosmeticType("A")) { cosmeticID = new CosmeticId("b1") }, items));
    }
}
