/*
 * Checks the noodle bar's data against its levels by working out what the kitchen can make.
 * LoadData reads and readies the restaurant without any manager in the scene, and LoadLevels reads
 * the level list. DevicesAt picks the devices open at a level, and Makeable applies their recipes
 * until no new item appears. The level test holds each order against that list, so an order fails
 * when its device opens too late. The last test compares the totals with the catalogue row.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

/// <summary>
/// The noodle bar's shipped data and levels: everything a level asks for exists, and can be made with the devices
/// the kitchen shows at that level.
/// </summary>
public sealed class NoodleBarContentTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private RestaurantData LoadData()
    {
        var data = RestaurantDataReader.Load("remote/W1R2Data.json");
        // Looked at before anything else runs, so what is caught here are warnings and errors from
        // reading the file.
        Assert.DoesNotContain(_host.Host.Messages, m => m.Level != LogLevel.Log);
        data.restaurantFoodData.OnInitRestaurantFoodData();
        return data;
    }

    private static LevelsInfo LoadLevels() =>
        Json.Deserialize<LevelsInfo>(File.ReadAllText(AssetPaths.Resolve("remote/W1R2Levels.json")))!;

    /// <summary>Devices present at a level: unlocked by then (no unlock level: always, like the dustbin).</summary>
    private static List<KitchenPieceInfo> DevicesAt(RestaurantData data, int level) =>
        data.restaurantPrefab!.devices.Where(d =>
        {
            // A negative level means that there is no unlock entry. A device that opens at 6 is
            // missing at 5 and present at 6.
            var unlock = data.unlockInfo.GetUnlockLevelOf(data.restaurantFoodData.GetSignature(d.signature)!);
            return unlock < 0 || unlock <= level;
        }).ToList();

    /// <summary>Every item the chef can carry out of the kitchen's present devices, by applying their rules in any order.</summary>
    private static List<ServableObject> Makeable(RestaurantData data, int level)
    {
        // Builds the closure of the recipes: starts with what devices hand out as it is, then
        // keeps applying rules to the results. The list serves both as the answer and as the queue
        // of items still to try.
        var food = data.restaurantFoodData;
        var devices = DevicesAt(data, level);
        // Only these three kinds of device change an item through recipes, so a recipe listed on
        // another kind is not counted.
        var rules = devices.Where(d => d.kind is "cooker" or "topping_adder" or "souschef_station")
            .SelectMany(d => d.recipes).Select(name => food.GetCookingProcess(name)!).ToList();
        // An ingredient whose servable type is left at 0 is raised to 1 before the cast.
        var found = devices.Where(d => d.kind == "ingredient")
            .Select(d => new ServableObject(food.GetSignature(d.element)!, (ServableType)Math.Max(1, d.servableType))).ToList();
        // Devices that give out finished servables or dishes add them whole, without a recipe.
        found.AddRange(devices.SelectMany(d => d.servables.Concat(d.dishes)).Select(id => new ServableObject(food.GetServable(id)!)));
        // An index loop, because the list grows while it is walked: an item added below gets its
        // own turn later. A foreach over found would throw at the first addition.
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var rule in rules.Where(r => r.CanAddCookingElement(found[i])))
            {
                // Works on a copy, since the item in the list still has to be tried with the other
                // rules.
                var next = new ServableObject(found[i]);
                rule.AddCookingElement(next);
                // Keeps one item per comparable string, which also ends the search once the rules
                // lead only to known items. One base with two free toppings gives 4 items: plain,
                // either topping, and both, whichever went on first.
                if (!found.Exists(f => f.comparableString == next.comparableString))
                {
                    found.Add(next);
                }
            }
        }

        return found;
    }

    [Fact]
    public void TheKitchenReadsCleanlyAndEveryDishIsCookedFromItsDevicesByTheLastLevel()
    {
        var data = LoadData();
        var template = data.restaurantPrefab!;

        Assert.Equal((1, 2, "Saffron Noodle Bar"), (data.worldId, data.restaurantId, data.restaurantName));
        // Asks only that each of these kinds is present; further kinds may exist.
        Assert.All(new[] { "cooker", "ingredient", "auto_dispenser", "manual_dispenser", "topping_adder", "souschef_station", "tray", "dustbin" },
            kind => Assert.Contains(template.devices, d => d.kind == kind));

        // Each device's record holds three states at least, and every effect the kitchen needs is authored.
        Assert.All(data.upgradeInfo.upgradables, u => Assert.True(u.upgradableComponent.upgradeStates.Count >= 3, u.upgradableComponent.upgradableTitle));
        var effects = data.upgradeInfo.upgradables.SelectMany(u => u.upgradableComponent.upgradeStates).SelectMany(s => s.upgrades).Select(e => e.upgradeType).ToHashSet();
        Assert.Superset(new HashSet<UpgradeType> { UpgradeType.TIME, UpgradeType.SERVING, UpgradeType.COST, UpgradeType.BURN_TIME }, effects);

        // 20 is the last level, so this is the widest choice the kitchen reaches in play.
        var makeable = Makeable(data, 20);
        Assert.All(data.restaurantFoodData.dishesOfRestaurant, dish =>
            Assert.Contains(makeable, item => Servable.CanServableObjectBeServed(dish, item)));

        // The kitchen's own art and every look of the food map exist.
        var art = template.pieces.Concat(template.devices).SelectMany(p => p.states.Append(p.art))
            .Concat(template.foodMap.SelectMany(m => m.rows).SelectMany(r => r.art))
            .Concat(data.upgradeInfo.upgradables.SelectMany(u => u.upgradableComponent.upgradeStates).Select(s => s.upgradableSprite?.Texture.Id ?? "(no sprite)"));
        // A state without a sprite was turned into the text "(no sprite)", which is no file, so it
        // fails here under a readable name and is not skipped.
        Assert.All(art.Distinct(), path => Assert.True(File.Exists(AssetPaths.Resolve(path)), path));
    }

    [Fact]
    public void EveryLevelAsksOnlyForWhatItsKitchenCanServeThen()
    {
        var data = LoadData();
        var levels = LoadLevels();
        var food = data.restaurantFoodData;

        // Numbers must run from 1 to 20 in stored order, without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 20), levels.levelsOfInfo.Select(l => l.level.levelNumber));
        Assert.All(levels.levelsOfInfo, l => Assert.Equal((1, 2), (l.level.worldId, l.level.restaurantId)));
        Assert.All(levels.extraShiftLevels, n => Assert.InRange(n, 1, 20));
        // Needed beside the range check, which passes on an empty list.
        Assert.NotEmpty(levels.extraShiftLevels);

        foreach (var level in levels.levelsOfInfo)
        {
            var name = $"level {level.level.levelNumber}";
            var wave = level.customerLevelInfo;
            Assert.True(wave.customerInfos.Count > 0 && wave.maxCustomerAllowed > 0 && wave.customerPatienceTime > 0, name);
            Assert.NotEmpty(level.levelGoalInfo.levelGoalTypeInfos);
            Assert.All(level.levelGoalInfo.levelGoalTypeInfos, g => Assert.True(g.levelGoalType != LevelGoalType.NONE && g.goalTarget > 0, name));
            Assert.DoesNotContain(EventBasedConstraintType.NONE, level.levelConstraintInfo.otherConstraints);

            // Worked out once per level, before the customers, because the search is the same for
            // all of them.
            var makeable = Makeable(data, level.level.levelNumber);
            foreach (var customer in wave.customerInfos)
            {
                // A number read from JSON can lie outside the enum, so being defined is checked as
                // well as not being NONE.
                Assert.True(Enum.IsDefined(customer.customerType) && customer.customerType != CustomerType.NONE, name);
                Assert.NotEmpty(customer.customerOrder.orderItems);
                if (customer.customerType == CustomerType.PICKY_CUSTOMER)
                {
                    // Picky orders are read two by two, so an odd count would leave an item
                    // without its partner.
                    Assert.True(customer.customerOrder.orderItems.Count % 2 == 0, $"{name}: a picky order lists pairs");
                }

                foreach (var id in customer.customerOrder.orderItems)
                {
                    var servable = food.GetServable(id);
                    // Comes before the making check, so an unknown id is reported as missing from
                    // the menu and null is not matched against items.
                    Assert.True(servable != null, $"{name}: \"{id}\" is not on the menu");
                    Assert.True(makeable.Exists(item => Servable.CanServableObjectBeServed(servable, item)), $"{name}: \"{id}\" cannot be made yet");
                }
            }

            // A coins or dishes goal the whole wave cannot reach would be a level nobody wins.
            var orders = wave.customerInfos.SelectMany(c => c.customerType == CustomerType.PICKY_CUSTOMER
                ? c.customerOrder.orderItems.Where((_, i) => i % 2 == 0) : c.customerOrder.orderItems).ToList();
            // The orders gathered above take only the even positions of a picky list, so four
            // listed items count as two dishes.
            foreach (var goal in level.levelGoalInfo.levelGoalTypeInfos)
            {
                // Each customer can give at most one like, so a wave of 8 customers cannot carry a
                // likes goal of 9. Dishes are limited by the number of orders.
                var most = goal.levelGoalType switch
                {
                    LevelGoalType.DISHES => orders.Count,
                    LevelGoalType.LIKES => wave.customerInfos.Count,
                    _ => int.MaxValue,
                };
                Assert.True(goal.goalTarget <= most, $"{name}: {goal.levelGoalType} {goal.goalTarget} is more than the wave holds");
            }
        }

        // The restaurant uses every goal kind, every level type and the event rules.
        Assert.Superset(new HashSet<LevelGoalType> { LevelGoalType.COINS, LevelGoalType.DISHES, LevelGoalType.LIKES },
            levels.levelsOfInfo.SelectMany(l => l.levelGoalInfo.levelGoalTypeInfos).Select(g => g.levelGoalType).ToHashSet());
        // Sorted by enum value, so the expected types are in that order; all three must occur and
        // no other.
        Assert.Equal(new[] { LevelType.NORMAL, LevelType.HARD, LevelType.SUPERHARD }, levels.levelsOfInfo.Select(l => l.levelType).Distinct().Order());
        Assert.Equal(4, levels.levelsOfInfo.SelectMany(l => l.levelConstraintInfo.otherConstraints).Distinct().Count());
    }

    [Fact]
    public void TheCatalogueRowMatchesTheRestaurantsLevelsAndUpgradeStates()
    {
        var data = LoadData();
        var info = Json.Deserialize<GameInfoData>(File.ReadAllText(AssetPaths.Resolve("data/GameInfoData.json")))!;
        // Single throws if the row for world 1, restaurant 2 is missing or doubled.
        var row = info.restaurantLevelCountInfos.Single(r => (r.worldId, r.restaurantId) == (1, 2));

        Assert.Equal(LoadLevels().levelsOfInfo.Count, row.numberOfLevelsInRestaurant);
        Assert.Equal(data.upgradeInfo.upgradables.Sum(u => u.upgradableComponent.upgradeStates.Count), row.numberOfUpgradesInRestaurant);
        // The default state is an index, so one is added to turn it into a count: 0 gives 1 owned
        // state, and -1 gives 0.
        Assert.Equal(data.upgradeInfo.upgradables.Sum(u => u.upgradableComponent.defaultUpgradeState + 1), row.defaultNumberOfUpgradesInRestaurant);
    }
}
