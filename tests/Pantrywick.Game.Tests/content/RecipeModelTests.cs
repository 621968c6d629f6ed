/*
 * Pins down the item and pricing model: how elements form an item's comparable string and cost,
 * when an item satisfies an order, and how content costs react to upgrades and multipliers.
 * Pricing runs in two stages. OnInitRestaurantFoodData first rewrites the costs held by the
 * content from the upgrade record, and items then take those costs as they are built. Tests that
 * change the record therefore call it again before reading a price. The expected sums rest on
 * authored costs of 2 for bun, 5 for patty, 3 for cheese and 4 for cola.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class RecipeModelTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    [Fact]
    public void ItemsKeepCanonicalOrderAndMatchTheirDish()
    {
        // Patty goes in first yet bun leads the string, so two items cooked in different orders
        // still compare equal. The cost is the sum of the parts, 2 + 5.
        var item = _k.Item("patty", "bun");
        Assert.Equal("bun/patty", item.comparableString);
        Assert.Equal(7, item.cost);

        item.AddCookingElement(_k.Sig("cheese"), ServableType.MAIN_DISH);
        Assert.Equal("bun/cheese/patty", item.comparableString);
        Assert.Equal(10, item.cost);
        // Serving needs the exact dish: the item contains everything a burger has, but its extra
        // cheese rules the burger out.
        Assert.True(Servable.CanServableObjectBeServed(_k.Food.GetServable("cheeseburger"), item));
        Assert.False(Servable.CanServableObjectBeServed(_k.Food.GetServable("burger"), item));
        Assert.True(ServableObject.AreServableObjectsEqual(item, new ServableObject(_k.Food.GetServable("cheeseburger")!)));
    }

    [Fact]
    public void EqualHierarchyIndicesKeepTheirOrderOfAddition()
    {
        var a = new Signature("a", 3);
        var b = new Signature("b", 3);
        var first = new ServableObject();
        first.AddCookingElement(b, ServableType.SNACK);
        first.AddCookingElement(a, ServableType.SNACK);
        // The later z moves to the front because its index 1 is below 3. The tie between b and a
        // keeps the order of addition; sorting ties by name would give z/a/b.
        first.AddCookingElement(new Signature("z", 1), ServableType.SNACK);

        Assert.Equal("z/b/a", first.comparableString);
        Assert.Equal(string.Empty, new ServableObject().comparableString);
    }

    /// <summary>
    /// An ANY_SERVABLE order ignores the item's text but still refuses RAW. For other orders both
    /// the type and the whole text must agree, and RAW is not served even when both do.
    /// </summary>
    [Theory]
    [InlineData(ServableType.ANY_SERVABLE, ServableType.SNACK, "x", true)]
    [InlineData(ServableType.ANY_SERVABLE, ServableType.RAW, "x", false)]
    [InlineData(ServableType.SNACK, ServableType.MAIN_DISH, "cola", false)]
    [InlineData(ServableType.BEVERAGE, ServableType.BEVERAGE, "cola", true)]
    [InlineData(ServableType.BEVERAGE, ServableType.BEVERAGE, "cola/ice", false)]
    [InlineData(ServableType.RAW, ServableType.RAW, "cola", false)]
    public void ServeRules(ServableType ordered, ServableType itemType, string itemText, bool served)
    {
        var order = new SingleServable { id = "cola", signature = new Signature("cola"), servableType = ordered };
        var item = new ServableObject { dishType = itemType, comparableString = itemText };
        var orderItem = new ServableObject { dishType = ordered, comparableString = "cola" };

        Assert.Equal(served, Servable.CanServableObjectBeServed(order, item));
        // The order may be given as a servable or as an item, and both overloads have to reach the
        // same verdict.
        Assert.Equal(served, Servable.CanServableObjectBeServed(orderItem, item));
    }

    [Fact]
    public void LookUpsByIdAndPosition()
    {
        var food = _k.Food;
        // This servable shares its signature with the patty element but costs 99. The lookup
        // further down still returns 5, which shows that cooking elements are searched ahead of
        // servables.
        food.servablesOfRestaurant.Add(new SingleServable { id = "patty", signature = _k.Sig("patty"), cost = 99, authoredCost = 99 });

        // Positions count from one within the servable's own list, which is why cola and burger
        // both give 1. Zero is left to mean that there is no servable.
        Assert.Equal(1, food.GetServableIndex(food.GetServable("cola")));
        Assert.Equal(1, food.GetServableIndex(food.GetServable("burger")));
        Assert.Equal(2, food.GetServableIndex(food.GetServable("cheeseburger")));
        Assert.Equal(0, food.GetServableIndex(null));
        Assert.Null(food.GetServable("soup"));
        Assert.Equal(5, food.GetCostOfFoodWithSignature(_k.Sig("patty")));
        Assert.Equal(4, food.GetCostOfFoodWithSignature(_k.Sig("cola")));
        Assert.Equal(0, food.GetCostOfFoodWithSignature(new Signature("soup")));
        Assert.True(Signature.AreSignaturesEqual(new Signature("cola"), new ServableObject(_k.Sig("cola"), ServableType.BEVERAGE)));
        // The second item must hold the elements of the first. Repeats are not counted, so one bun
        // covers two.
        Assert.True(ServableObject.DoesContainAllElements(_k.Item("bun", "bun"), _k.Item("patty", "bun")));
        Assert.False(ServableObject.DoesContainAllElements(_k.Item("bun", "cheese"), _k.Item("patty", "bun")));
    }

    [Fact]
    public void CostsFollowTheCostUpgradesAndOthersKeepTheirAuthoredValue()
    {
        _k.Record.Upgrade("Cheese", 1);
        _k.Record.Upgrade("Cola", 1);
        // Reads the upgraded states into the content costs: cheese goes from 3 to 6 and cola from
        // 4 to 7.
        _k.Food.OnInitRestaurantFoodData();

        Assert.Equal(6, _k.El("cheese").cost);
        Assert.Equal(7, _k.Food.servablesOfRestaurant[0].cost);
        Assert.Equal(5, _k.El("patty").cost); // its component has TIME effects only
        Assert.Equal(2, _k.El("bun").cost); // no component at all

        _k.Record.Upgrade("Cola", -1);
        _k.Food.OnInitRestaurantFoodData();
        Assert.Equal(4, _k.Food.servablesOfRestaurant[0].cost); // not owned: the authored cost
    }

    // Records price through the live restaurant manager only; a manager that is gone prices nothing any more.
    [Fact]
    public void OnceTheRestaurantManagerIsGoneRecordsTakeTheirAuthoredCosts()
    {
        _k.Record.Upgrade("Cheese", 1);
        _k.Food.OnInitRestaurantFoodData();
        Assert.Equal(6, _k.El("cheese").cost);
        Assert.Equal(6, new ServableObject(_k.Sig("cheese"), ServableType.MAIN_DISH).cost);
        Assert.Equal(1, BaseVisualMapComponenet.GetUpgradeState(_k.Sig("cheese"), UpgradeType.COST));

        Pantrywick.Engine.Core.Behaviour.DestroyImmediate(_k.Manager);
        _k.Food.OnInitRestaurantFoodData();

        // The element falls back to its authored 3, whereas an item built from the bare signature
        // costs 0, because that path asks the manager for the price and gets none.
        Assert.Equal(3, _k.El("cheese").cost);
        Assert.Equal(0, new ServableObject(_k.Sig("cheese"), ServableType.MAIN_DISH).cost);
        Assert.Equal(0, BaseVisualMapComponenet.GetUpgradeState(_k.Sig("cheese"), UpgradeType.COST));
    }

    [Fact]
    public void DoubleCoinsPricesTheLevelWithoutTouchingAuthoredCosts()
    {
        // Repeating the level start proves that the doubling does not pile up. Each initialisation
        // puts the costs back before the multiplier applies, so the burger is 14 on every pass
        // instead of 14, 28 and 56.
        for (var level = 0; level < 3; level++)
        {
            _k.Food.OnInitRestaurantFoodData();
            _k.Food.SetCostMultiplier(2);
            Assert.Equal(14, new ServableObject(_k.Food.GetServable("burger")!).cost);
        }

        _k.Food.OnInitRestaurantFoodData();
        Assert.Equal(7, new ServableObject(_k.Food.GetServable("burger")!).cost);
        Assert.Equal(5, _k.El("patty").cost);
    }

    [Fact]
    public void AnItemKeepsItsCostWhenContentCostsChangeButACopyIsRepriced()
    {
        var item = _k.Item("bun", "cheese");
        _k.Record.Upgrade("Cheese", 1);
        _k.Food.OnInitRestaurantFoodData();

        // The item summed 2 + 3 when it was made and holds on to it. Copying adds up the current
        // content costs, 2 + 6.
        Assert.Equal(5, item.cost);
        Assert.Equal(8, new ServableObject(item).cost);
    }
}
