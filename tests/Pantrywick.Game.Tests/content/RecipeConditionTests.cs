/*
 * Checks how recipe conditions judge an item and how a cooking step uses them before adding an
 * element. The table-driven test turns short text ids into conditions and items through Els and
 * Make, then asks IsConditionPassed for a verdict. The remaining tests build their conditions
 * directly, because they depend on servables, nested conditions or the restaurant's upgrade
 * record. xUnit creates a new instance of the class per test case, so upgrades and content changed
 * through the KitchenScope do not carry over to the next case.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class RecipeConditionTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// The empty string needs its own branch: splitting it would give one empty id rather than no
    /// ids, and the empty-list rows would then test a lookup instead.
    /// </summary>
    private List<CookingElement> Els(string ids) =>
        ids.Length == 0 ? new List<CookingElement>() : ids.Split(',').Select(_k.El).ToList();

    /// <summary>
    /// An unknown kind throws, so a mistyped row stops with an error instead of quietly testing
    /// some other condition.
    /// </summary>
    private BaseCondition Make(string kind, string ids) => kind switch
    {
        "all" => new MustAllCondition { mustAllCookingElements = Els(ids) },
        "any" => new MustAnyCondition { mustAnyCookingElements = Els(ids) },
        "none" => new MustNoneCondition { mustNoneCookingElements = Els(ids) },
        "notall" => new MustNotAllCondition { mustNotAllCookingElements = Els(ids) },
        "only" => new MustOnlyConditions { mustOnlyCookingElements = Els(ids) },
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Lists are compared by membership, not by order or count: "all" with bun,bun passes on a
    /// single bun, while "only" with bun,patty fails on bun,bun because patty is missing. The empty
    /// list is the edge to watch. "all" and "none" pass on it, "any" fails, and "notall" fails too,
    /// since an item holds the whole of an empty list.
    /// </summary>
    [Theory]
    [InlineData("only", "bun,patty", "patty,bun", true)]
    [InlineData("only", "bun,patty", "bun,patty,cheese", false)]
    [InlineData("only", "bun,patty", "bun,bun", false)]
    [InlineData("only", "", "", true)]
    [InlineData("notall", "bun,patty", "bun", true)]
    [InlineData("notall", "bun,patty", "bun,patty,cheese", false)]
    [InlineData("notall", "", "bun", false)]
    [InlineData("all", "bun,patty", "patty,cheese,bun", true)]
    [InlineData("all", "bun,bun", "bun", true)]
    [InlineData("all", "", "bun", true)]
    [InlineData("all", "bun,cheese", "bun", false)]
    [InlineData("any", "cheese,patty", "bun,patty", true)]
    [InlineData("any", "cheese", "bun,patty", false)]
    [InlineData("any", "", "bun", false)]
    [InlineData("none", "cheese", "bun,patty", true)]
    [InlineData("none", "cheese,patty", "bun,patty", false)]
    [InlineData("none", "", "bun", true)]
    public void ListConditions(string kind, string listed, string item, bool passes)
    {
        var food = item.Length == 0 ? new ServableObject() : _k.Item(item.Split(','));

        Assert.Equal(passes, Make(kind, listed).IsConditionPassed(food));
    }

    [Fact]
    public void ServableAndSpecificConditions()
    {
        var colaItem = new ServableObject(_k.Sig("cola"), ServableType.BEVERAGE);
        Assert.True(new ServableAddCondition { mustAllCookingElements = { _k.Food.GetServable("cola")! } }.IsConditionPassed(colaItem));
        Assert.False(new ServableAddCondition { mustAllCookingElements = { _k.Food.GetServable("burger")! } }.IsConditionPassed(colaItem));

        // The inner condition demands cheese but is consulted only when the item holds the target,
        // patty. A plain bun therefore passes, bun with patty fails, and adding cheese satisfies
        // the inner condition.
        var failing = new MustAllCondition { mustAllCookingElements = Els("cheese") };
        var specific = new SpecificSomeConditions { targetCookingElements = Els("patty"), conditions = { failing } };
        Assert.True(specific.IsConditionPassed(_k.Item("bun")));
        Assert.False(specific.IsConditionPassed(_k.Item("bun", "patty")));
        Assert.True(specific.IsConditionPassed(_k.Item("bun", "patty", "cheese")));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(1, 2, false)]
    public void FoodUpgradeConditionNeedsExactlyTheRequiredState(int state, int required, bool passes)
    {
        // Validation has to follow the content change, because it is what gives the new Patty
        // component an entry in the record. Four states, indices 0 to 3, keep the row with state 3
        // within range, so it fails for exceeding the required 2 and not for being out of bounds.
        _k.Content.upgradeInfo.upgradables.Add(KitchenScope.Upgradable("Patty", 0, [_k.Sig("patty")], UpgradeType.BURN_TIME, (1, 0, 0), (2, 0, 0), (3, 0, 0), (4, 0, 0)));
        _k.Manager.ValidateUpgradeStateData();
        _k.Record.Upgrade("Patty", state);
        var condition = new FoodUpgradeCondition { targetCookingElement = _k.El("patty"), upgradeType = UpgradeType.BURN_TIME, requiredUpgradeIndex = required };

        Assert.Equal(passes, condition.IsConditionPassed(_k.Item("bun", "patty")));
        // Without patty in the item the condition fails, even in the row where the state matches.
        Assert.False(condition.IsConditionPassed(_k.Item("bun")));
    }

    [Fact]
    public void FoodUpgradeConditionWithoutComponentFailsAndOutsideARestaurantPasses()
    {
        var condition = new FoodUpgradeCondition { targetCookingElement = _k.El("bun"), upgradeType = UpgradeType.COST };
        Assert.False(condition.IsConditionPassed(_k.Item("bun")));

        // With the manager gone there is no upgrade state to judge by, and the condition that just
        // failed now lets the same item through.
        SceneObject.DestroyImmediate(_k.Manager.SceneObject);
        Assert.Null(RestaurantManager.Instance);
        Assert.True(condition.IsConditionPassed(_k.Item("bun")));
    }

    [Fact]
    public void AnElementIsAddedOnlyWhenEveryConditionHolds()
    {
        var process = new CookingElementAddProcessConditions
        {
            cookingElementToAdd = _k.El("cheese"),
            processServableType = ServableType.MAIN_DISH,
            conditions = { Make("all", "bun"), Make("none", "cheese") },
        };
        var item = _k.Item("bun", "patty");
        item.dishType = ServableType.RAW;

        // The first call finds bun and no cheese, so cheese (3) raises the cost from 7 to 10 and
        // the step's servable type replaces RAW. The second call is refused by the "none"
        // condition without throwing; otherwise the cost would reach 13.
        process.AddCookingElement(item);
        Assert.Equal(("bun/cheese/patty", 10, ServableType.MAIN_DISH), (item.comparableString, item.cost, item.dishType));

        process.AddCookingElement(item);
        Assert.Equal(("bun/cheese/patty", 10), (item.comparableString, item.cost));

        // A step without conditions has nothing to fail, so it accepts even an item with no
        // elements.
        var empty = new CookingElementAddProcessConditions { cookingElementToAdd = _k.El("bun") };
        Assert.True(empty.CanAddCookingElement(new ServableObject()));
    }
}
