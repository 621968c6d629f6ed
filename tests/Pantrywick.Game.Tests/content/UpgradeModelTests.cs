/*
 * Covers the look-ups behind upgrades and unlocks: which component belongs to an element, the
 * value its stored state gives, the level at which something unlocks, the state an event level
 * prescribes, and how many upgrades a restaurant has reached. Each test adjusts the small kitchen
 * from KitchenScope and then queries it. The answers for "not found" differ by method, being an
 * empty id, null, -1 or 0, and callers have to tell them apart.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class UpgradeModelTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    [Theory]
    [InlineData("patty", UpgradeType.NONE, "Grill")]
    [InlineData("patty", UpgradeType.TIME, "Grill")]
    [InlineData("patty", UpgradeType.COST, "Patty Cost")]
    [InlineData("patty", UpgradeType.SERVING, "")]
    [InlineData("cheese", UpgradeType.COST, "Cheese")]
    [InlineData("bun", UpgradeType.NONE, "")]
    public void LookUpBySignatureAndType(string element, UpgradeType type, string expected)
    {
        // A later component for the patty's coins: a COST query passes over the Grill, which has none.
        _k.Content.upgradeInfo.upgradables.Add(KitchenScope.Upgradable("Patty Cost", 0, [new Signature(element == "patty" ? "patty" : "x")], UpgradeType.COST, (9, 0, 0)));

        // Matching is by id text: a distinct object with the same id finds the component.
        var asked = new BaseSignature { signature = element };
        Assert.Equal(expected, _k.Manager.GetMyUpgradeID(asked, type));
        // An empty id is a valid question and gives state 0, so the two look-ups can be chained
        // without a check between them.
        Assert.Equal(expected.Length == 0 ? 0 : _k.State(expected), _k.Manager.GetMyUpgradeState(_k.Manager.GetMyUpgradeID(asked, type)));
    }

    [Fact]
    public void CurrentUpgradeValuesFollowTheStoredState()
    {
        var patty = _k.Sig("patty").baseSignature;
        // The Grill's time is 5 at state 0 and 3 at state 2, so the value is read from the stored
        // state at every call.
        Assert.Equal(5f, _k.Manager.GetCurrentUpgradeValue(patty, UpgradeType.TIME));
        _k.Record.Upgrade("Grill", 2);
        Assert.Equal(3f, _k.Manager.GetCurrentUpgradeValue(patty, UpgradeType.TIME));
        Assert.Null(_k.Manager.GetCurrentUpgradeValue(_k.Sig("cola").baseSignature, UpgradeType.COST)); // not owned
        Assert.Null(_k.Manager.GetCurrentUpgradeValue(_k.Sig("bun").baseSignature, UpgradeType.TIME));
    }

    [Fact]
    public void UnlockLevelsMapSignaturesAndPreferElements()
    {
        var unlock = _k.Content.unlockInfo;
        var sauce = new Signature("sauce");
        // Sauce has no unlock record of its own. The mapper leads it to the cheese, whose level 3
        // is the answer, and it matches the input by id, as the two sauce objects differ.
        unlock.unlockSignatureMappers.Add(new UnlockSignatureMapper { targetSignatureToLook = _k.Sig("cheese"), inputSignatureForUnlockLevel = { new Signature("sauce") } });
        // The bun now has two records, as an element at level 1 and as equipment at level 9; the
        // element's level is the one returned.
        unlock.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = _k.Sig("bun"), unlockLevel = 9 });

        Assert.Equal(3, unlock.GetUnlockLevelOf(sauce));
        Assert.Equal(1, unlock.GetUnlockLevelOf(_k.Sig("bun")));
        Assert.Equal(1, unlock.GetUnlockLevelOf(_k.Sig("grill")));
        Assert.Equal(5, unlock.GetUnlockLevelOf(_k.Sig("cola")));
        Assert.Equal(-1, unlock.GetUnlockLevelOf(new Signature("cola"))); // records match by object
        Assert.Equal(-1, unlock.GetUnlockLevelOf(new Signature("soup")));

        // Setting a level writes to both the element and the equipment record, so the two can't
        // drift apart.
        unlock.SetUnlockLevelOf(_k.Sig("bun"), 4);
        Assert.Equal(4, unlock.unlockElementInfos[0].unlockLevel);
        Assert.Equal(4, unlock.unlockEquipmentInfos[^1].unlockLevel);
    }

    [Fact]
    public void EventLevelsTakeTheFirstQualifyingMap()
    {
        var grill = _k.Content.upgradeInfo.upgradables[0];
        LevelUpgradeInfoMap Map(int level, int state) => new()
        {
            level = new LevelInfo { level = new Level(0, 0, level) },
            upgradeInfoMapDatas = { new UpgradeInfoMapData { upgrades = { grill }, upgradeLevel = state } },
        };
        var mapper = new LevelUpgradeMapper();
        Assert.Equal(-1, mapper.GetMyUpgradeLevel(new Level(0, 0, 5), "Grill"));

        mapper.levelUpgradeInfoMaps.AddRange([Map(3, 1), Map(5, 2)]);
        // Level 2 lies below the first map's level 3, so no map qualifies and the answer is -1.
        Assert.Equal(-1, mapper.GetMyUpgradeLevel(new Level(0, 0, 2), "Grill"));
        Assert.Equal(1, mapper.GetMyUpgradeLevel(new Level(0, 0, 3), "Grill"));
        // Both maps qualify at level 8, and the first in the list wins with state 1, although the
        // map for level 5 is nearer. The order of the list therefore matters.
        Assert.Equal(1, mapper.GetMyUpgradeLevel(new Level(0, 0, 8), "Grill"));
        Assert.Equal(-1, mapper.GetMyUpgradeLevel(new Level(0, 0, 8), "Cola"));
    }

    [Fact]
    public void TheProfileCountsReachedStatesOfListedComponents()
    {
        var row = new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1 };
        Assert.Equal(0, row.GetCurrentDoneUpgradesOfRestaurant());

        row.restaurantMaxUpgradeInfos.AddRange([new("Grill", 2), new("Cola", 1), new("Cheese", 1)]);
        _k.Record.CheckForUpgrade(_k.Component("Grill")); // delivery under way to state 1
        // Grill counts its delivery's target (1 + 1), Cola is not owned (0), Cheese is at 0 (1); Tray is not listed.
        Assert.Equal(3, row.GetCurrentDoneUpgradesOfRestaurant());
        // The Grill is listed here too, but this world has no upgrade record, so nothing is
        // counted.
        Assert.Equal(0, new RestaurantLevelCountInfo { worldId = 2, restaurantId = 1, restaurantMaxUpgradeInfos = { new("Grill", 2) } }.GetCurrentDoneUpgradesOfRestaurant());
    }
}
