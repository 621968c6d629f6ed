/*
 * Checks three shipped restaurants against the game-info file: each case loads one restaurant's
 * data, finds its row by world and restaurant id, and compares the row's upgrade list and totals
 * with sums over the real components. The row's totals then feed a progress info object, to show
 * that its percentage starts at zero and rises with one upgrade.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The shipped game-info rows against the restaurants they count, so the profile's upgrade share moves with each upgrade.</summary>
public sealed class ProfileCatalogueContentTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 1, "data/W1R1Data.json")]
    [InlineData(1, 2, "remote/W1R2Data.json")]
    [InlineData(1, 3, "data/W1R3Data.json")]
    public void EachRestaurantsRowListsItsUpgradablesWithTheirStatesSoOneUpgradeRaisesTheShare(int world, int restaurant, string file)
    {
        var data = RestaurantDataReader.Load(file);
        var info = Json.Deserialize<GameInfoData>(File.ReadAllText(AssetPaths.Resolve("data/GameInfoData.json")))!;
        // Single also guards the table: a missing or duplicated row for the pair throws here.
        var row = info.restaurantLevelCountInfos.Single(r => (r.worldId, r.restaurantId) == (world, restaurant));
        var components = data.upgradeInfo.upgradables.Select(u => u.upgradableComponent).ToList();

        // Compared as sequences, so the row must list the same titles in the same order as the
        // restaurant's upgradables, not just the same set.
        Assert.Equal(components.Select(c => (c.upgradableTitle, c.upgradeStates.Count)), row.restaurantMaxUpgradeInfos.Select(m => (m.upgradableID, m.maxUpgrades)));
        Assert.Equal(components.Sum(c => c.upgradeStates.Count), row.numberOfUpgradesInRestaurant);
        // The default state is a zero-based index, so a component starting at state 0 counts as 1
        // and one starting at state 2 counts as 3.
        Assert.Equal(components.Sum(c => c.defaultUpgradeState + 1), row.defaultNumberOfUpgradesInRestaurant);

        // A new player's share is 0 %; one state more of one component shows above 0 %.
        var page = new PlayerProfileRestaurantProgressInfo
        {
            defaultUpgrades = row.defaultNumberOfUpgradesInRestaurant, totalUpgrades = row.numberOfUpgradesInRestaurant,
            upgradesCompleted = row.defaultNumberOfUpgradesInRestaurant,
        };
        Assert.Equal(0f, page.GetUpgradePercentage());
        page.upgradesCompleted++;
        Assert.True(page.GetUpgradePercentage() > 0f);
    }
}
