/*
 * Tests the route from restaurant JSON to usable content. Two tests load real content, one through
 * the content catalog and one by path through RestaurantDataReader, and check that recipes,
 * upgrades and unlocks work together. The others hand small faulty texts to
 * RestaurantDataReader.Parse and check what survives. The contract they fix is that a fault is
 * logged with its file, and for a bad member its path too, while parsing carries on and returns an
 * object. The GameTestHost captures the log messages that the assertions read.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class RestaurantContentTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private RestaurantData LoadShipped()
    {
        var load = ContentCatalog.Current.LoadAsset<RestaurantData>("W1R1Data");
        // The load finishes while the host runs, so the result may be read only after this wait.
        // The limit of 100 stops a stuck load from hanging the test, and the status check then
        // fails it.
        _host.Host.RunUntil(() => load.IsDone, 100);
        Assert.Equal(ContentStatus.Succeeded, load.Status);
        return load.Result!;
    }

    [Fact]
    public void TheBakeryYieldsItsRecipesConditionsAndUpgradeStates()
    {
        var data = LoadShipped();
        // Plain log lines are tolerated here, but a warning or error while reading the shipped
        // content fails the test.
        Assert.DoesNotContain(_host.Host.Messages, m => m.Level != LogLevel.Log);
        Assert.Equal("Honeycrumb Bakery", data.restaurantName);

        new SceneObject("Clock").AddComponent<ClockManager>().systemTime = 500;
        var dataManager = new SceneObject("DataManager").AddComponent<DataManager>();
        dataManager.playerData = new PlayerData();
        // The order of this setup matters. The upgrade record lives in the player data, so that
        // must be filled before InitRestaurantUpgradeInfo, and food costs are worked out last
        // because they depend on the record.
        dataManager.playerData.OnSetInitialPlayerData();
        var manager = new SceneObject("RestaurantManager").AddComponent<RestaurantManager>();
        manager.currentRestaurantData = data;
        manager.InitRestaurantUpgradeInfo();
        data.restaurantFoodData.OnInitRestaurantFoodData();

        // Dough from the counter, the oven, the honey pot: a honey loaf; the oven refuses a second bake.
        var food = data.restaurantFoodData;
        var item = new ServableObject();
        // Six steps leave three elements. The second bake, the second glaze and the bun dough are
        // turned down by their conditions, and a refused step changes neither the text nor the
        // cost.
        foreach (var step in new[] { "take_bread_dough", "oven_bake", "oven_bake", "honey_glaze", "honey_glaze", "take_bun_dough" })
        {
            food.GetCookingProcess(step)!.AddCookingElement(item);
        }

        Assert.Equal("bread_dough/baked/honey_glaze", item.comparableString);
        Assert.True(Servable.CanServableObjectBeServed(food.GetServable("honey_loaf"), item));
        Assert.Equal(11, item.cost);
        Assert.False(food.GetCookingProcess("cinnamon_sugar")!.CanAddCookingElement(item));

        // Components, defaults, look-ups and unlocks as authored.
        Assert.Equal(["Oven", "Coffee Machine", "Bread Dough", "Honey Glaze", "Serving Tray", "Cookie Jar", "Cinnamon Sugar", "Bun Dough", "Croissant"], manager.upgradeStateData!.upgradeStateInfos.Select(i => i.upgradableId));
        // A state of -1 marks a component the player does not own yet, as distinct from 0, its
        // first state.
        Assert.Equal(-1, manager.GetMyUpgradeState("Honey Glaze"));
        // One component can cover several signatures: the burn time of "baked" and the cooking
        // time of "oven" in the next assertion both relate to the oven.
        Assert.Equal("Oven", manager.GetMyUpgradeID(food.GetSignature("baked")!.baseSignature, UpgradeType.BURN_TIME));
        Assert.Equal(6f, manager.GetCurrentUpgradeValue(food.GetSignature("oven")!.baseSignature, UpgradeType.TIME));
        Assert.Equal(5, data.unlockInfo.GetUnlockLevelOf(food.GetSignature("honey_pot")!));
        Assert.Equal(1, data.unlockInfo.GetUnlockLevelOf(food.GetSignature("baked")!));
        Assert.Equal(0f, manager.GetUpgradeProgress());
        Assert.NotNull(data.GetGeneralQuantityInfo(UpgradeType.BURN_TIME)?.upgradeQuantitySprite);

        // Every dish can be cooked from the processes: its elements are authored in hierarchy order.
        Assert.All(food.dishesOfRestaurant, d => Assert.Equal(
            d.GetComparableString(),
            string.Join('/', d.cookingElementList.Select(e => e.signature).OrderBy(s => s.baseSignature.hierarchyIndex).Select(s => s.Id))));
    }

    [Fact]
    public void TheDownloadedNoodleBarLoadsWithItsFoodAndUpgrades()
    {
        var data = RestaurantDataReader.Load("remote/W1R2Data.json");

        Assert.Equal((1, 2, "Saffron Noodle Bar"), (data.worldId, data.restaurantId, data.restaurantName));
        Assert.NotEmpty(data.upgradeInfo.upgradables);
        Assert.NotEmpty(data.restaurantFoodData.dishesOfRestaurant);
        // Stricter than the check on the bakery: not even a plain log line may appear.
        Assert.Empty(_host.Host.Messages);
    }

    /// <summary>
    /// Each row contains one fault and the path at which it must be reported, with list positions
    /// counted from zero. In the last row b has index 5 and a has none given, so a belongs first;
    /// the message points at [1], the place where the order breaks.
    /// </summary>
    [Theory]
    [InlineData("""{"signatures":[{"signature":"a"}],"cookingElements":[{"signature":"b","cost":2}]}""", "$.restaurantFoodData.cookingElements[0].signature: no signature is named \"b\"")]
    [InlineData("""{"signatures":[{"signature":"a/b"}]}""", "$.restaurantFoodData.signatures[0].signature: the id \"a/b\" contains \"/\"")]
    [InlineData("""{"signatures":[{"signature":"a","hierarchyIndex":"x"}]}""", "$.restaurantFoodData.signatures[0].hierarchyIndex: expected a whole number")]
    [InlineData("""{"signatures":[{"signature":"a"}],"cookingElements":[{"signature":"a"}],"cookingProcesses":[{"cookingElementToAdd":"a","conditions":[{"type":"MustMaybe"}]}]}""", "$.restaurantFoodData.cookingProcesses[0].conditions[0].type: \"MustMaybe\" is not a condition type")]
    [InlineData("""{"signatures":[{"signature":"b","hierarchyIndex":5},{"signature":"a"}],"cookingElements":[{"signature":"a"},{"signature":"b"}],"dishesOfRestaurant":[{"id":"ab","cookingElementList":["b","a"]}]}""", "$.restaurantFoodData.dishesOfRestaurant[0].cookingElementList[1]: \"a\" comes before \"b\"")]
    public void BadMembersAreReportedWithFileAndPathAndTheRestLoads(string food, string message)
    {
        // The general quantity entry comes after the faulty food section on purpose. Finding it in
        // the result shows that reading went on past the fault. In this raw string single braces
        // are literal JSON, and the doubled ones insert the food text.
        var text = $$"""{"worldId":1,"restaurantId":1,"restaurantName":"X","restaurantFoodData":{{food}},"generalQuantityInfos":[{"upgradeType":1}]}""";
        _host.Host.ExpectError("Restaurant data 'data/X.json': ");

        var data = RestaurantDataReader.Parse(text, "data/X.json");

        Assert.Contains(_host.Host.Logs(LogLevel.Error), m => m.StartsWith("Restaurant data 'data/X.json': ", StringComparison.Ordinal) && m.Contains(message, StringComparison.Ordinal));
        Assert.Equal("X", data.restaurantName);
        Assert.Single(data.generalQuantityInfos);
    }

    [Fact]
    public void DishesAndCookingStepsReadOnlyInPartAreLeftOutWhole()
    {
        // The misspelt "pattie" appears once in a dish and once in a condition, each beside a
        // sound neighbour. Dropping just the unknown name would be worse than dropping the whole
        // entry: the burger would become a plain bun, and the grill's "none" list would be empty
        // and so pass for every item.
        const string text = """
            { "restaurantFoodData": {
                "signatures": [ { "signature": "bun" }, { "signature": "patty", "hierarchyIndex": 1 } ],
                "cookingElements": [ { "signature": "bun" }, { "signature": "patty" } ],
                "dishesOfRestaurant": [ { "id": "burger", "cookingElementList": ["bun", "pattie"] }, { "id": "bun", "cookingElementList": ["bun"] } ],
                "cookingProcesses": [
                  { "name": "grill", "cookingElementToAdd": "patty", "conditions": [ { "type": "MustNoneCondition", "mustNoneCookingElements": ["pattie"] } ] },
                  { "name": "toast", "cookingElementToAdd": "bun" } ] } }
            """;
        _host.Host.ExpectError("Restaurant data");

        var food = RestaurantDataReader.Parse(text, "data/X.json").restaurantFoodData;

        Assert.Equal(["bun"], food.dishesOfRestaurant.Select(d => d.id));
        Assert.Equal(["toast"], food.cookingProcesses.Select(p => p.name));
        Assert.Contains(_host.Host.Logs(LogLevel.Error), m => m.Contains("$.restaurantFoodData.cookingProcesses[0]: the cooking step \"grill\" is left out", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUpgradeWithoutStatesOrAnUnknownPriorityIsLeftOut()
    {
        // Three faults are planted. The Oven's default state 4 lies beyond its single state,
        // "Empty" has no states, and the second priority names a component that does not exist.
        const string text = """
            { "restaurantFoodData": { "signatures": [ { "signature": "oven" } ] },
              "upgradeInfo": {
                "upgradables": [
                  { "upgradableTitle": "Oven", "signaturesOfUpgradables": ["oven"], "upgradeStates": [ {} ], "defaultUpgradeState": 4 },
                  { "upgradableTitle": "Empty", "signaturesOfUpgradables": ["oven"] } ],
                "upgradePriorities": [ { "upgradeComponent": "Oven", "upgardeState": 0 }, { "upgradeComponent": "Fryer" } ] } }
            """;
        _host.Host.ExpectError("Restaurant data");

        var data = RestaurantDataReader.Parse(text, "data/X.json");

        Assert.Equal(["Oven"], data.upgradeInfo.upgradables.Select(u => u.upgradableComponent.upgradableTitle));
        // An out-of-range default is corrected to the last state, here index 0, and the component
        // is kept. An upgradable with no states has no valid index to fall back on, so it goes.
        Assert.Equal(0, data.upgradeInfo.upgradables[0].upgradableComponent.defaultUpgradeState);
        Assert.Single(data.upgradeInfo.upgradePriorities);
        // One message per planted fault; a higher count would mean that a fault is reported twice
        // or sets off another.
        Assert.Equal(3, _host.Host.Logs(LogLevel.Error).Count());
    }

    [Fact]
    public void AFileThatIsNotJsonGivesEmptyContentAndOneMessage()
    {
        _host.Host.ExpectError("Restaurant data 'data/X.json': not valid JSON");

        var data = RestaurantDataReader.Parse("{ nope", "data/X.json");

        // Even unreadable text yields a data object whose lists exist and are empty, so callers
        // can walk through them without a null check.
        Assert.Empty(data.restaurantFoodData.cookingElements);
    }
}
