/*
 * Loads one restaurant's data and levels by key and checks that they agree with each other, with
 * the art files on disk and with the game-info row. Load pumps the test host until the catalog has
 * delivered the asset. Manage then puts the clock, player data and restaurant manager into the
 * scene, which the upgrade look-ups work through, and readies the food data before signatures and
 * processes are asked for. Cook makes items by running named cooking processes, so the dish rules
 * are tried on the shipped recipes. The tests share nothing but the host field and the helpers.
 */
using System.Text.Json;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Localization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

/// <summary>
/// The Maple Griddle Diner as shipped: its food and upgrades, its levels and the art both name. The bot's win of
/// every level is checked with the other restaurants' in <see cref="Tools.AuthoredLevelsTests"/>.
/// </summary>
public sealed class DinerContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own host and
    /// message list, and Dispose ends that host after it.
    /// </summary>
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The catalog answers with a pending load, so the host is run until IsDone, with 100 as the
    /// limit. Asserting the status before touching the result makes a bad key or unreadable file
    /// show up as a failed status instead of a null further on.
    /// </summary>
    private T Load<T>(string key)
        where T : class
    {
        var load = ContentCatalog.Current.LoadAsset<T>(key);
        _host.Host.RunUntil(() => load.IsDone, 100);
        Assert.Equal(ContentStatus.Succeeded, load.Status);
        return load.Result!;
    }

    /// <summary>
    /// The order matters: the clock and an initialised player record are in the scene and
    /// currentRestaurantData is assigned before InitRestaurantUpgradeInfo, which takes no arguments
    /// and has to find them there. OnInitRestaurantFoodData comes last, so callers get food data
    /// that is ready for use.
    /// </summary>
    private static RestaurantManager Manage(RestaurantData data)
    {
        new SceneObject("Clock").AddComponent<ClockManager>().systemTime = 500;
        var dataManager = new SceneObject("DataManager").AddComponent<DataManager>();
        dataManager.playerData = new PlayerData();
        dataManager.playerData.OnSetInitialPlayerData();
        var manager = new SceneObject("RestaurantManager").AddComponent<RestaurantManager>();
        manager.currentRestaurantData = data;
        manager.InitRestaurantUpgradeInfo();
        data.restaurantFoodData.OnInitRestaurantFoodData();
        return manager;
    }

    /// <summary>
    /// Applies the steps in the given order without asking CanAddCookingElement first, so a
    /// repeated step reaches AddCookingElement itself. A step name the food data does not know
    /// fails on the null process.
    /// </summary>
    private static ServableObject Cook(RestaurantFoodData food, params string[] steps)
    {
        var item = new ServableObject();
        foreach (var step in steps)
        {
            food.GetCookingProcess(step)!.AddCookingElement(item);
        }

        return item;
    }

    [Fact]
    public void TheGriddleAndItsToppingsMakeEveryDishAndNothingElse()
    {
        var data = Load<RestaurantData>("W1R3Data");
        // Checked straight after the load, so a warning or error logged while the data was being
        // read fails the test even when the asset itself arrived.
        Assert.DoesNotContain(_host.Host.Messages, m => m.Level != LogLevel.Log);
        Assert.Equal((1, 3, "Maple Griddle Diner"), (data.worldId, data.restaurantId, data.restaurantName));
        var manager = Manage(data);
        var food = data.restaurantFoodData;

        // Toppings go on cooked pancakes once each, in any order, and never on eggs or on a scorched stack.
        var stack = Cook(food, "take_batter", "griddle_cook", "griddle_cook", "scatter_berries", "pour_maple_syrup", "scatter_berries");
        // Berries were scattered before the syrup was poured, yet syrup comes first: the string
        // follows the signatures' hierarchy, not the order of work. The repeated griddle_cook and
        // scatter_berries leave no second part.
        Assert.Equal("batter/griddled/maple_syrup/berries", stack.comparableString);
        Assert.True(Servable.CanServableObjectBeServed(food.GetServable("maple_berry_stack"), stack));
        // One term for each of the four parts of the string, 13 in all. A repeated step that was
        // charged again would raise the sum.
        Assert.Equal(4 + 3 + 3 + 3, stack.cost);
        // Raw batter is refused too: the same item is accepted only after it has been griddled.
        Assert.False(food.GetCookingProcess("pour_maple_syrup")!.CanAddCookingElement(Cook(food, "take_batter")));
        Assert.False(food.GetCookingProcess("pour_maple_syrup")!.CanAddCookingElement(Cook(food, "take_egg", "griddle_cook")));
        Assert.False(food.GetCookingProcess("scatter_berries")!.CanAddCookingElement(Cook(food, "take_batter", "griddle_cook", "griddle_scorch")));
        Assert.True(Servable.CanServableObjectBeServed(food.GetServable("fried_egg"), Cook(food, "take_egg", "griddle_cook")));

        // Rebuilds each dish's string by sorting its signatures by hierarchyIndex and joining
        // their ids with slashes. Items are matched to dishes by such strings, so a dish that
        // sorted its parts differently could not be matched. The sort is stable, so signatures
        // with equal indexes keep their authored order.
        Assert.All(food.dishesOfRestaurant, d => Assert.Equal(
            d.GetComparableString(),
            string.Join('/', d.cookingElementList.Select(e => e.signature).OrderBy(s => s.baseSignature.hierarchyIndex).Select(s => s.Id))));

        // Every component has three states or more, each dearer than the one before, and acts through its effects.
        Assert.All(data.upgradeInfo.upgradables.Select(u => u.upgradableComponent), c =>
        {
            Assert.True(c.upgradeStates.Count >= 3, c.upgradableTitle);
            // Zipping the list without its first state against the full list pairs each state with
            // the one before it: costs 0, 100, 300 give (100, 0) and (300, 100). First is the
            // later state, and equal costs fail.
            Assert.All(c.upgradeStates.Skip(1).Zip(c.upgradeStates), p => Assert.True(p.First.upgradeCoinCost > p.Second.upgradeCoinCost, c.upgradableTitle));
            Assert.All(c.upgradeStates, s => Assert.NotEmpty(s.upgrades));
        });
        var effects = data.upgradeInfo.upgradables.SelectMany(u => u.upgradableComponent.upgradeStates).SelectMany(s => s.upgrades).Select(u => u.upgradeType).ToHashSet();
        // The first argument is the set that must be contained, so further effect types in the
        // content are allowed.
        Assert.Superset(new HashSet<UpgradeType> { UpgradeType.TIME, UpgradeType.SERVING, UpgradeType.COST, UpgradeType.BURN_TIME }, effects);
        // The save is new, so this is the cooking time the griddle has at its default state.
        Assert.Equal(5f, manager.GetCurrentUpgradeValue(food.GetSignature("griddle")!.baseSignature, UpgradeType.TIME));
        // TIME was asked of the device, while BURN_TIME is asked of the cooked food. The food's
        // signature has to lead to the Griddle component, or upgrading the griddle would not touch
        // burning.
        Assert.Equal("Griddle", manager.GetMyUpgradeID(food.GetSignature("griddled")!.baseSignature, UpgradeType.BURN_TIME));
        // A priority names a component and one of its states by number, so removing a state from a
        // component can leave a priority pointing at nothing.
        Assert.All(data.upgradeInfo.upgradePriorities, p => Assert.True(p.upgradeComponent.upgradableComponent.IsValidState(p.upgardeState), p.upgradeComponent.upgradableComponent.upgradableTitle));

        // One new thing at a time: the boxes, devices and toppings open at their own levels.
        var unlocks = new[] { ("batter", 1), ("griddled", 1), ("egg", 3), ("juice_press", 4), ("syrup_bottle", 6), ("shake_mixer", 9), ("hash_counter", 11), ("berry_bowl", 13), ("apple", 15), ("apple_juicer", 15) };
        // Pairs each name with its looked-up level again, so a mismatch is reported with the name
        // beside the wrong level.
        Assert.Equal(unlocks, unlocks.Select(u => (u.Item1, data.unlockInfo.GetUnlockLevelOf(food.GetSignature(u.Item1)!))));
    }

    [Fact]
    public void EveryLevelLoadsAndAsksOnlyForWhatTheDinerHasOpenedByThen()
    {
        var data = Load<RestaurantData>("W1R3Data");
        var levels = Load<LevelsInfo>("W1R3Levels");
        Assert.DoesNotContain(_host.Host.Messages, m => m.Level != LogLevel.Log);
        // Called for its set-up of the food data and the scene; the returned manager is not needed
        // here.
        Manage(data);
        var food = data.restaurantFoodData;
        // The allowed kinds are those with a template, with REGULAR_CUSTOMER added by hand.
        var kinds = CustomerKindTemplates.Kinds.Select(k => k.Type).Append(CustomerType.REGULAR_CUSTOMER).ToHashSet();

        // Compares sequences, so the levels must run from 1 to 20 without gaps and be stored in
        // that order. The check of the last level and the comparison of introductions below lean
        // on it.
        Assert.Equal(Enumerable.Range(1, 20), levels.levelsOfInfo.Select(l => l.level.levelNumber));
        Assert.All(levels.levelsOfInfo, l => Assert.Equal((1, 3), (l.level.worldId, l.level.restaurantId)));
        Assert.All(levels.extraShiftLevels, n => Assert.InRange(n, 1, 20));
        foreach (var level in levels.levelsOfInfo)
        {
            var n = level.level.levelNumber;
            var wave = level.customerLevelInfo;
            Assert.True(wave.customerInfos.Count > 0 && wave.generationCycleTime > 0 && wave.customerPatienceTime > 0, $"level {n}: its wave");
            Assert.All(level.levelGoalInfo.levelGoalTypeInfos, g => Assert.True(g.levelGoalType != LevelGoalType.NONE && g.goalTarget > 0, $"level {n}: a goal"));
            // Assert.All passes on an empty list, so a level without goals is caught only here.
            Assert.NotEmpty(level.levelGoalInfo.levelGoalTypeInfos);
            foreach (var customer in wave.customerInfos)
            {
                Assert.True(kinds.Contains(customer.customerType), $"level {n}: no customer kind {customer.customerType}");
                Assert.NotEmpty(customer.customerOrder.orderItems);
                foreach (var id in customer.customerOrder.orderItems)
                {
                    var servable = food.GetServable(id);
                    Assert.True(servable != null, $"level {n}: nothing is named \"{id}\"");
                    // A single servable has its own unlock entry, and a missing entry becomes -1.
                    // Anything made of several elements opens with its latest one: elements
                    // opening at 1, 6 and 13 give 13.
                    var opens = servable is SingleServable single
                        ? data.unlockInfo.GetUnlockServableInfoOf(single)?.unlockLevel ?? -1
                        : servable!.GetFoodElementsSignatures().Max(s => data.unlockInfo.GetUnlockLevelOf(s));
                    // An item may be ordered in the very level that opens it. The lower bound
                    // turns away the -1 of an item without an unlock entry.
                    Assert.True(opens >= 1 && opens <= n, $"level {n}: \"{id}\" opens at level {opens}");
                }
            }
        }

        // The whole range of rules is used: every goal kind, level type, event rule and the customer kinds this kitchen shows.
        var all = levels.levelsOfInfo;
        // Order sorts enum members by their numeric value, so the expected list has to be written
        // in that order. Equal also rejects any further goal kind.
        Assert.Equal([LevelGoalType.COINS, LevelGoalType.DISHES, LevelGoalType.LIKES], all.SelectMany(l => l.levelGoalInfo.levelGoalTypeInfos).Select(g => g.levelGoalType).Distinct().Order());
        Assert.Equal([LevelType.NORMAL, LevelType.HARD, LevelType.SUPERHARD], all.Select(l => l.levelType).Distinct().Order());
        // The levels were shown above to be in order, so the last entry is level 20.
        Assert.Equal(LevelType.SUPERHARD, all[^1].levelType);
        Assert.Equal(4, all.SelectMany(l => l.levelConstraintInfo.otherConstraints).Distinct().Count());
        Assert.Superset(
            new HashSet<CustomerType> { CustomerType.LOYAL_CUSTOMER, CustomerType.ONLY_DRINKS_CUSTOMER, CustomerType.ONLY_SNACKS_CUSTOMER, CustomerType.ANNOYING_CUSTOMER, CustomerType.IMPATIENT_CUSTOMER },
            all.SelectMany(l => l.customerLevelInfo.customerInfos).Select(c => c.customerType).ToHashSet());

        // A level that opens a food, a device or a customer kind says so before play.
        var opened = data.unlockInfo.unlockServablesInfos.Select(u => u.unlockLevel)
            .Concat(data.unlockInfo.unlockElementInfos.Select(u => u.unlockLevel))
            .Concat(data.unlockInfo.unlockEquipmentInfos.Select(u => u.unlockLevel))
            .Concat(all.SelectMany(l => l.customerLevelInfo.customerInfos.Select(c => (c.customerType, l.level.levelNumber))).GroupBy(k => k.customerType).Select(g => g.Min(k => k.levelNumber)))
            .ToHashSet();
        // An empty introText means that the level announces nothing.
        var introduced = all.Where(l => l.introText.Length > 0).ToList();
        // introText is a key into the translation table, so it is the translated text that must
        // not be empty.
        Assert.All(introduced, l => Assert.True(Translations.Table.GetTranslation(l.introText).Length > 0, l.introText));
        // Works both ways: an opening without an introduction fails, and so does an introduction
        // without an opening. A customer kind counts at the lowest level it appears in, and the
        // set merges openings that share a level, such as apple and apple_juicer at 15.
        Assert.Equal(opened.Order(), introduced.Select(l => l.level.levelNumber));

        // The game-info row counts what the content holds.
        using var info = JsonDocument.Parse(File.ReadAllText(AssetPaths.Resolve("data/GameInfoData.json")));
        // Single throws when the row is missing or listed twice, so neither can pass unnoticed.
        var row = info.RootElement.GetProperty("restaurantLevelCountInfos").EnumerateArray()
            .Single(r => r.GetProperty("worldId").GetInt32() == 1 && r.GetProperty("restaurantId").GetInt32() == 3);
        Assert.Equal(all.Count, row.GetProperty("numberOfLevelsInRestaurant").GetInt32());
        Assert.Equal(data.upgradeInfo.upgradables.Sum(u => u.upgradableComponent.upgradeStates.Count), row.GetProperty("numberOfUpgradesInRestaurant").GetInt32());
        // States are numbered from 0, so a default state of 0 counts as one owned upgrade, and -1,
        // not owned yet, counts as none.
        Assert.Equal(data.upgradeInfo.upgradables.Sum(u => u.upgradableComponent.defaultUpgradeState + 1), row.GetProperty("defaultNumberOfUpgradesInRestaurant").GetInt32());
    }

    [Fact]
    public void TheKitchenHasEveryDeviceKindAndArtForEveryLookItNames()
    {
        var data = Load<RestaurantData>("W1R3Data");
        var kitchen = data.restaurantPrefab!;
        // An exact list: a device kind added to or dropped from the kitchen fails here until the
        // list is changed with it.
        Assert.Equal(
            ["auto_dispenser", "cooker", "dustbin", "ingredient", "juicer", "manual_dispenser", "sidedish", "topping_adder", "topping_maker", "tray"],
            kitchen.devices.Select(d => d.kind).Distinct().Order());

        // Every art id in the file, wherever it sits (pieces, device states, food looks, upgrade pictures), is a file.
        using var file = JsonDocument.Parse(File.ReadAllText(AssetPaths.Resolve("data/W1R3Data.json")));
        // Walks the raw JSON instead of the loaded objects, so the check does not depend on which
        // fields the loader keeps. Only strings that begin with one of the two folder names count
        // as art.
        var named = Strings(file.RootElement).Where(s => s.StartsWith("art/", StringComparison.Ordinal) || s.StartsWith("particles/", StringComparison.Ordinal)).Distinct().ToList();
        // Without this, a changed folder prefix would leave the list empty and the next check
        // would pass on nothing.
        Assert.NotEmpty(named);
        Assert.All(named, a => Assert.True(File.Exists(AssetPaths.Resolve(a)), a));

        // Each food look has a row for every COST state of the element it draws.
        var manager = Manage(data);
        foreach (var look in kitchen.foodMap)
        {
            var signature = data.restaurantFoodData.GetSignature(look.element)!;
            var component = manager.GetMyUpgradeID(signature.baseSignature, UpgradeType.COST);
            // An element without a COST component counts as having one state and needs a single
            // row. With three states it needs three rows, and spare rows are allowed.
            var states = data.upgradeInfo.GetMyUpgradeInformation(component ?? string.Empty)?.upgradeStates.Count ?? 1;
            Assert.True(look.rows.Count >= states, $"{look.element}: {look.rows.Count} rows for {states} states");
        }
    }

    /// <summary>
    /// Walks the tree depth first and yields string values only: property names are left out, and
    /// numbers, booleans and nulls give nothing. It is lazy, so it must be read to the end while
    /// the JsonDocument is still open.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
