/*
 * Tests the rules for the chef's two hands: which hand takes an item, which item is given out, and
 * how the waiter, magic dish and skates boosters change that. The chef comes from a small kitchen
 * with one node, and her customers are replaced by the Customers fake below. Tests hand her items,
 * raise booster or game events, and compare the result through Hands, which writes both slots as
 * text. Slot 0 is the right hand and comes first in that text, with "-" for an empty hand.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>What the chef's hands take, give and hand over, and the boosters that act on them.</summary>
public sealed class ChefHandsTests : IDisposable
{
    private readonly ChefKitchen _k = new(("A", 0, 0));
    private readonly Customers _customers = new();

    public ChefHandsTests()
    {
        _k.Player.customers = _customers;
    }

    private BasePlayer Chef => _k.Player;

    public void Dispose() => _k.Dispose();

    private static ServableObject Item(string id, ServableType type = ServableType.MAIN_DISH) => new() { dishType = type, comparableString = id };

    private string Hands() => string.Join(",", Chef.foodSlots.Select(s => s.food?.comparableString ?? "-"));

    [Fact]
    public void TwoItemsFillTheHandsRightFirstAndAThirdIsRefused()
    {
        Assert.True(Chef.HandFood(Item("burger")));
        Assert.True(Chef.HandFood(Item("cola", ServableType.BEVERAGE)));
        Assert.False(Chef.HandFood(Item("fries")));

        Assert.Equal("burger,cola", Hands());
        Assert.False(Chef.CanHandFood());
        // Naming a hand does not get round the limit: hand 0 already holds the burger, so the item
        // is refused and not swapped in.
        Assert.False(Chef.HandFood(Item("fries"), 0));
    }

    [Fact]
    public void TakingOutScansInHandOrderAndStopsAtTheFirstMatch()
    {
        var right = Item("burger");
        Chef.HandFood(right);
        Chef.HandFood(Item("burger"));

        // Both burgers are equal in type and id, so only the instance check can tell that the
        // right hand was emptied first.
        Assert.Same(right, Chef.GiveEqualFood(Item("burger")));
        Assert.Equal("-,burger", Hands());
        // The left hand still holds a burger, but as a main dish. The id alone is not enough for a
        // match.
        Assert.Null(Chef.GiveEqualFood(Item("burger", ServableType.SNACK)));
        Assert.Null(Chef.GiveFoodAt(0));
        Assert.NotNull(Chef.GiveServableFood(ServableType.MAIN_DISH));
        Assert.False(Chef.IsCarryingAnyDish());
    }

    [Theory]
    [InlineData(ServableType.RAW, ServableType.ANY_SERVABLE, "bun", false)] // raw food is never served
    [InlineData(ServableType.MAIN_DISH, ServableType.ANY_SERVABLE, "other", true)]
    [InlineData(ServableType.MAIN_DISH, ServableType.MAIN_DISH, "bun", true)]
    [InlineData(ServableType.MAIN_DISH, ServableType.SNACK, "bun", false)]
    [InlineData(ServableType.MAIN_DISH, ServableType.MAIN_DISH, "other", false)]
    public void ServingFollowsTheServingRule(ServableType carried, ServableType ordered, string orderedId, bool taken)
    {
        Chef.HandFood(Item("bun", carried));

        Assert.Equal(taken, Chef.GiveServableFood(Item(orderedId, ordered)) != null);
    }

    [Fact]
    public void UnderTheWaiterAnItemGoesStraightToAnAcceptingCustomerElseToAFreeHand()
    {
        Chef.OnBoosterActivate(BoosterType.WAITER);
        var customer = new Customer("burger");
        _customers.waiting.Add(customer);

        // True means that the item found a place, not that it is in a hand: here it went to the
        // customer and both hands stay empty.
        Assert.True(Chef.HandFood(Item("burger")));
        Assert.Equal("-,-", Hands());
        Assert.Equal(new[] { "burger" }, customer.served);

        // The customer's only order is already served, so nobody accepts the cola and it falls
        // back to the right hand.
        Assert.True(Chef.HandFood(Item("cola")));
        Assert.Equal("cola,-", Hands());
    }

    [Fact]
    public void FullHandsPassNothingOnEvenUnderTheWaiter()
    {
        Chef.HandFood(Item("a"));
        Chef.HandFood(Item("b"));
        Chef.OnBoosterActivate(BoosterType.WAITER);
        _customers.waiting.Add(new Customer("c"));

        // The check for a free hand comes before the search for a customer, so a waiting customer
        // who would accept the item changes nothing.
        Assert.False(Chef.HandFood(Item("c")));
        Assert.Empty(_customers.waiting[0].served);
    }

    [Fact]
    public void ANewOrderUnderTheWaiterTakesEveryMatchingCarriedItem()
    {
        Chef.HandFood(Item("burger"));
        Chef.HandFood(Item("cola"));
        Chef.OnBoosterActivate(BoosterType.WAITER);
        Chef.OnBoosterActivate(BoosterType.WAITER); // heard once, however often activated

        var customer = new Customer("burger", "cola");
        // The customer is not added to the waiting list, so the items can reach her only through
        // the order event.
        _customers.Order(customer);

        Assert.Equal(new[] { "burger", "cola" }, customer.served);
        Assert.Equal("-,-", Hands());
    }

    [Fact]
    public void TheWaiterEndsWithTheLevelSoAReplayInTheSameSceneDoesNotAutoServe()
    {
        Chef.OnBoosterActivate(BoosterType.WAITER);
        EventManager.RaiseOnGameEnd();

        Assert.False(Chef.canInstantServe);
        // Clearing the flag alone would not do: a handler still attached to the order event could
        // serve carried items in the next level.
        Assert.Equal(0, _customers.OrderListeners);
        _customers.waiting.Add(new Customer("burger"));
        Chef.HandFood(Item("burger"));
        Assert.Equal("burger,-", Hands());
        _customers.Order(new Customer("burger"));
        Assert.Equal("burger,-", Hands());
    }

    [Theory]
    [InlineData("burger,-", "burger,MAGIC")]
    [InlineData("burger,cola", "MAGIC,cola")] // both full of ordinary items: the right hand's goes
    [InlineData("magic,cola", "magic,MAGIC")]
    [InlineData("magic,magic", "magic,magic")] // nothing to replace: the booster is not allowed
    public void TheMagicDishTakesTheOrdinaryDishHand(string before, string after)
    {
        var magic = new Signature("magic");
        var items = before.Split(',');
        for (var i = 0; i < 2; i++)
        {
            if (items[i] != "-")
            {
                // Filling the slots directly puts each item in the hand that the case names,
                // without the placing rules of HandFood.
                Chef.foodSlots[i].AddFood(Item(items[i]));
            }
        }

        Assert.Equal(before != "magic,magic", Chef.CanHandleMagicDish(magic));
        Chef.OnBoosterActivate(BoosterType.MAGIC_DISH);
        Chef.MagicDish_onActivateMagicDish(magic);
        // In the first case a second dish would replace the burger and leave "magic,magic", so the
        // unchanged result shows that this call is ignored.
        Chef.MagicDish_onActivateMagicDish(magic); // one dish per activation

        var expected = after.Replace("MAGIC", "magic");
        Assert.Equal(expected, Hands());
        // Both kinds share the id "magic", so the type tells them apart: dishes put in by the
        // setup are MAIN_DISH, the added one is MAGIC_DISH.
        Assert.Equal(after.Split(',').Select(s => s == "MAGIC").ToArray(), Chef.foodSlots.Select(s => s.food?.dishType == ServableType.MAGIC_DISH).ToArray());
    }

    [Fact]
    public void SkatesSpeedUpTheNextWalkAndTheEndRestoresTheBaseSpeed()
    {
        Chef.OnBoosterActivate(BoosterType.JET_SKET);
        Chef.JetSket_onJetSketActivate(5f);
        Assert.Equal(5f, _k.Walker.runPlayerSpeed);
        // The boost goes only to the walker. The chef's own speed stays at 2 and is the value
        // restored at the end.
        Assert.Equal(2f, Chef.GetPlayerSpeed());

        Chef.JetSket_onJetSketDeactivate();
        Assert.Equal(2f, _k.Walker.runPlayerSpeed);
        Chef.JetSket_onJetSketActivate(5f); // no longer heard
        Assert.Equal(2f, _k.Walker.runPlayerSpeed);
    }

    [Fact]
    public void AWinEmptiesBothHands()
    {
        var emptied = 0;
        Chef.HandFood(Item("a"));
        Chef.HandFood(Item("b"));
        foreach (var slot in Chef.foodSlots)
        {
            // The callbacks are attached after the hands are filled, so the count covers only what
            // the win removes.
            slot.Init(null, () => emptied++);
        }

        Chef.OnGameWin();

        Assert.Equal("-,-", Hands());
        Assert.Equal(2, emptied);
    }

    private sealed class Customer : IChefCustomer
    {
        private readonly List<string> _pending;

        public Customer(params string[] orders) => _pending = orders.ToList();

        public List<string> served { get; } = new();

        public bool Accepts(ServableObject food) => _pending.Contains(food.comparableString);

        /// <summary>
        /// Takes one matching order off the list, so a customer who ordered the same dish twice has
        /// to be served twice. An item that is not pending returns false and changes nothing.
        /// </summary>
        public bool OnServeFood(ServableObject food)
        {
            if (!_pending.Remove(food.comparableString))
            {
                return false;
            }

            served.Add(food.comparableString);
            return true;
        }
    }

    private sealed class Customers : IChefCustomers
    {
        public readonly List<Customer> waiting = new();
        private Action<IChefCustomer>? _order;

        /// <summary>
        /// The explicit accessors keep the delegate in a field, which lets OrderListeners count the
        /// handlers; with none attached the field is null and the count is 0.
        /// </summary>
        public event Action<IChefCustomer>? onCustomerOrder
        {
            add => _order += value;
            remove => _order -= value;
        }

        public int OrderListeners => _order?.GetInvocationList().Length ?? 0;

        public IChefCustomer? GetServableCustomer(ServableObject food) => waiting.Find(c => c.Accepts(food));

        public void Order(Customer customer) => _order?.Invoke(customer);
    }
}
