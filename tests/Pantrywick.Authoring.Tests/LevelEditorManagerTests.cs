/*
 * Checks the level editor's manager without its screens: the economy estimate, food unlock levels,
 * saving an edited level and choosing a restaurant. A test picks the level or restaurant being
 * edited, often changes the manager's data in place, then calls the manager and reads the result
 * from memory or from the levels file on disk. xUnit creates a new instance of the class for each
 * test, so these in-place changes stay within one AuthoringFixture and do not reach the next test.
 */
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class LevelEditorManagerTests : IDisposable
{
    private readonly AuthoringFixture _f = new();

    public void Dispose() => _f.Dispose();

    private LevelEditorManager Manager => _f.Manager;

    [Fact]
    public void TheEstimateOfASmallRestaurantHasARowPerUpgradeLevelAndACustomRow()
    {
        // Food components in collection order: Coffee Machine (2 states, a servable), Dough (3), Jam (5).
        Manager.currentEditingLevel = 1;
        // The best combo reward stands last and the best tip first, so a result taken by position
        // instead of by size would miss one of the two.
        Manager.editorReferences.comboManagerData.comboLevelSettings = [new() { rewardValue = 2 }, new() { rewardValue = 5 }];
        Manager.editorReferences.customerManagerDataSO.customerTipInfos = [new() { tipsToGive = 4 }, new() { tipsToGive = 1 }];
        var wave = Manager.GetCurrentLevelsInfo().GetLevel(1)!.customerLevelInfo.customerInfos;
        wave.Clear();
        for (var i = 0; i < 12; i++)
        {
            // Customers 10 and 11 order nothing: they count toward tips but add no dish, which is
            // why 13 customers give only 11 dishes.
            wave.Add(AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, i < 10 ? ["jam_roll"] : []));
        }

        wave.Add(AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "no_such_food"));
        Manager.OnInitEconomy();

        var economy = Manager.economy;
        Assert.Equal(["Coffee Machine", "Dough", "Jam"], economy.foodUpgradableComponents.Select(c => c.upgradableTitle));
        // Jam has the most states, five, so there are five level rows plus the custom one. A
        // component with fewer states stays at its last one, so row 4 holds 1, 2 and 4.
        Assert.Equal(6, economy.upgradeEconomyCostDatas.Count);
        Assert.Equal([1, 2, 4], economy.upgradeEconomyCostDatas[4].elementUpgradeStateDatas.Select(p => p.state));
        Assert.All(economy.upgradeEconomyCostDatas[5].elementUpgradeStateDatas, p => Assert.Equal(0, p.state));

        // 13 customers × best tip 4; 11 dishes, 8 after the third, × best combo 5.
        Assert.Equal((52, 40), (economy.totalTipsOfLevel, economy.totalMaxComboOfLevel));

        // Ten jam rolls: dough and jam prices at the row's states; the unknown dish adds nothing.
        Assert.Equal([120, 150, 190, 200, 210, 120], economy.upgradeEconomyCostDatas.Select(r => r.totalDishCost));
        // A row's coins are dishes plus tips plus combo, 212 here. From row 2 on, dough is at its
        // last state, so the later steps of 10 come from jam alone: one coin on each of ten rolls.
        Assert.Equal(120 + 52 + 40, economy.upgradeEconomyCostDatas[0].maxCoinsOfLevel);
    }

    [Fact]
    public void APriceIsCutToWholeCoinsAndFewDishesEarnNoCombo()
    {
        Manager.currentEditingLevel = 2;
        var level = Manager.GetCurrentLevelsInfo().GetLevel(2)!;
        // Leaves a single coffee order. One dish is short of the three after which combos count,
        // so the combo must be 0 and not negative; the price of 7.9 must give 7, where rounding
        // would give 8.
        level.customerLevelInfo.customerInfos.RemoveAt(0);
        Manager.OnInitEconomy();

        // One coffee at 7.9, then at 9.
        Assert.Equal(0, Manager.economy.totalMaxComboOfLevel);
        Assert.Equal([7, 9], Manager.economy.upgradeEconomyCostDatas.Take(2).Select(r => r.totalDishCost));

        // The custom row follows the states the custom view chooses.
        Manager.economy.upgradeEconomyCostDatas[^1].elementUpgradeStateDatas[0].state = 1;
        // Refreshing prices the rows from the states they already hold. OnInitEconomy puts the
        // custom row's states at 0, so the state has to be changed after it.
        Manager.OnRefreshEconomy();
        Assert.Equal(9, Manager.economy.upgradeEconomyCostDatas[^1].totalDishCost);
    }

    [Theory]
    [InlineData("coffee", 1, false)]
    [InlineData("coffee", 2, true)]
    [InlineData("cookie", 3, true)]
    [InlineData("plain_roll", 1, true)]
    [InlineData("jam_roll", 2, false)]
    [InlineData("jam_roll", 3, true)]
    public void FoodIsAvailableFromItsUnlockLevel(string food, int level, bool available)
    {
        // Coffee and jam_roll are tried on both sides of their unlock levels, 2 and 3, which shows
        // that the unlock level itself already counts as available.
        Manager.currentEditingLevel = level;
        var servable = Manager.GetCurrentEditingRestaurantData().restaurantFoodData.GetServable(food);

        Assert.Equal(available, servable is Dish dish ? Manager.IsDishUnlocked(dish) : Manager.IsServableUnlocked((SingleServable)servable!));
    }

    [Fact]
    public void FoodWithoutUnlockEntryIsNeverAvailable()
    {
        // Level 99 is past the unlock levels tried above, so the refusal can only come from the
        // missing entry.
        Manager.currentEditingLevel = 99;
        Assert.False(Manager.IsServableUnlocked(new SingleServable { signature = new Signature("nothing") }));
    }

    [Fact]
    public void SavingCopiesTheEditedLevelDeeplyAndStoresIt()
    {
        Manager.currentEditingLevel = 2;
        var edited = new LevelInfo();
        // Fills the second argument from the first, so the edits below touch a detached level
        // until it is saved.
        LevelEditorManager.CopyLevelInfo(Manager.GetCurrentLevelsInfo().GetLevel(2)!, edited);
        edited.levelConstraintInfo.levelRunTime = 33;
        edited.customerLevelInfo.customerInfos[0].customerOrder.orderItems.Add("cookie");

        Assert.True(Manager.SaveDataToLevelAsset(edited));
        edited.customerLevelInfo.customerInfos[0].customerOrder.orderItems.Add("coffee");

        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(_f.LevelsFile))!.GetLevel(2)!;
        Assert.Equal(33f, stored.levelConstraintInfo.levelRunTime);
        Assert.Equal(["jam_roll", "cookie"], stored.customerLevelInfo.customerInfos[0].customerOrder.orderItems);
        // This is the check for the deep copy: "coffee" was added to the edited order after
        // saving, and a shared order list would show it here.
        Assert.Equal(["jam_roll", "cookie"], Manager.GetCurrentLevelsInfo().GetLevel(2)!.customerLevelInfo.customerInfos[0].customerOrder.orderItems);

        // The list has no level 7, so saving reports false instead of adding one.
        Manager.currentEditingLevel = 7;
        Assert.False(Manager.SaveDataToLevelAsset(edited));
    }

    [Fact]
    public void RestaurantsAreSelectedByIdsAndLookedUpInBothLists()
    {
        var references = Manager.editorReferences;
        Assert.False(Manager.OnSetCurrentEditingRestaurant(1, 9));
        // A failed selection leaves the previous restaurant in place.
        Assert.Equal(1, Manager.currentEditingRestaurantID);

        Assert.True(Manager.OnSetCurrentEditingRestaurant(1, 2));
        Assert.Equal(("W1R2_Levels", "W1R2_Upgrades", "Second Diner"), (Manager.GetLevelDataSheetName(), Manager.GetUpgradeDataSheetName(), Manager.GetCurrentEditingRestaurantData().restaurantName));
        Assert.Same(references.restaurantReferenceDatas[1].levelsInfo, references.GetLevelsInfoOf(references.GetRestaurantDataWithID(2)!));

        // Carries the same world and restaurant ids as the first regular restaurant, so the lookup
        // below finds the right levels only if it goes by the data object and not by its ids.
        var eventReference = new EditorRestaurantReference { restaurantData = new RestaurantData { restaurantName = "Fair", worldId = 1, restaurantId = 1 }, restaurantType = RestaurantType.EVENT_RESTAURANT };
        references.eventRestaurantReferenceDatas.Add(eventReference);
        Manager.OnSetCurrentEditingRestaurant(0, eventReference);
        Assert.Equal((RestaurantType.EVENT_RESTAURANT, "Fair_Levels"), (Manager.currentEditingRestaurantType, Manager.GetEventLevelDataSheetName("Fair")));
        Assert.Same(eventReference.levelsInfo, references.GetLevelsInfoOf(eventReference.restaurantData));
        Assert.Null(references.GetLevelsInfoOf(new RestaurantData()));
    }
}
