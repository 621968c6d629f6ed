/*
 * Exercises the parts that decide who is seated where: the wave's direct and rule-based seating,
 * the customer pool, and the sorter that orders a customer's items. The rig supplies three slots,
 * and tests adjust its data before filling the pool or releasing orders. Where the outcome may
 * vary from one pick to the next, a test repeats the pick over many seeds or rounds and checks a
 * property of the results instead of a single choice.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>The pool's clones, the base seating rule's choice of slot and the order sorter.</summary>
public sealed class SeatingAndPoolTests : IDisposable
{
    private readonly CustomerRig _rig = new(slots: 3);

    public void Dispose() => _rig.Dispose();

    private CustomerLevelInfo Wave(int count) => new()
    {
        customerInfos = Enumerable.Range(0, count).Select(_ => new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { "cola" }) }).ToList(),
    };

    /// <summary>The lessons' direct seating: the list's next entry in the given slot, whatever the wave holds; nothing past the list's end.</summary>
    [Fact]
    public void DirectSeatingPutsTheListsNextEntryInTheGivenSlotAndCountsIt()
    {
        _rig.Info.customerLevelInfo.customerInfos.AddRange(new[] { "cola", "burger" }.Select(id => new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { id }) }));
        // The pool is filled from the same list the wave then reads, so clones are ready before
        // the first customer is generated.
        _rig.Pool.InitPool(_rig.Info.customerLevelInfo);
        _rig.Wave.customerInfos = _rig.Info.customerLevelInfo.customerInfos;

        // The slots are taken out of order, 2 and then 0, to show that the entry follows the count
        // of customers generated so far and not the slot's index.
        var first = _rig.Wave.GenerateCustomer(_rig.Slot(2));
        var second = _rig.Wave.GenerateCustomer(_rig.Slot(0));

        Assert.Same(first, _rig.Slot(2).customer);
        Assert.Same(second, _rig.Slot(0).customer);
        Assert.Equal(new[] { "cola" }, first!.foodOrder.orderItems);
        Assert.Equal(new[] { "burger" }, second!.foodOrder.orderItems);
        Assert.Equal(2, _rig.Wave.GetCustomerGenerationCount());
        // With two entries used up, a third call returns null, leaves the slot empty and does not
        // raise the count.
        Assert.Null(_rig.Wave.GenerateCustomer(_rig.Slot(1)));
        Assert.Null(_rig.Slot(1).customer);
        Assert.Equal(2, _rig.Wave.GetCustomerGenerationCount());
    }

    [Fact]
    public void ARefillOfThePoolReplacesTheClonesOfTheLastPlayInsteadOfAddingToThem()
    {
        _rig.Pool.numberOfPoolsForEachCustomer = 1;
        _rig.Pool.InitPool(Wave(2));
        // A copy is needed, because the second InitPool changes the pool's own list and the old
        // clones must still be reachable.
        var first = _rig.Pool.pooledCustomers.ToList();

        _rig.Pool.InitPool(Wave(2));
        // The old clones are checked after a frame, which gives their destruction time to take
        // effect.
        _rig.Host.RunFrame();

        Assert.Equal(CustomerTemplate.Looks.Length, first.Count);
        Assert.Equal(first.Count, _rig.Pool.pooledCustomers.Count);
        Assert.All(first, c => Assert.False(c.IsAlive()));
    }

    [Fact]
    public void TheCustomerThatLeftLastIsNeverSentStraightBackEvenWhenItIsTheOnlyFreeOne()
    {
        // Cuts the choice to one look with one instance, so the pool holds a single clone and the
        // customer that left last is the one free candidate.
        _rig.Pool.customerPrefabsReferenceHolder.customerPrefabDatas.RemoveRange(1, CustomerTemplate.Looks.Length - 1);
        _rig.Pool.customerPrefabsReferenceHolder.customerPrefabDatas[0].maxInstance = 1;
        _rig.Pool.InitPool(Wave(1));
        var only = _rig.Pool.OnPoolCustomer(CustomerType.REGULAR_CUSTOMER)!;
        _rig.Pool.OnRecycleCustomer(only);

        var next = _rig.Pool.OnPoolCustomer(CustomerType.REGULAR_CUSTOMER);

        // The pool grows to two clones instead of handing back the one just recycled, so the
        // instance setting does not act as a hard cap here.
        Assert.NotSame(only, next);
        Assert.Equal(2, _rig.Pool.pooledCustomers.Count);
    }

    [Fact]
    public void ANewGuestWearsALookNobodyAtTheCounterWearsWhileOneIsFree()
    {
        _rig.Pool.InitPool(Wave(3));
        string? Look(BaseCustomer c) => c.customerCharacterAnimationController!.skeletonAnimation!.InitialSkinName;
        // The pick depends on the random generator, so twelve fixed seeds are tried; each is
        // repeatable if it fails.
        for (var seed = 0; seed < 12; seed++)
        {
            _rig.Pool.random = new Pantrywick.Engine.Random.Rng(seed);
            var first = _rig.Pool.OnPoolCustomer(CustomerType.REGULAR_CUSTOMER)!;
            // Activating a guest puts it at the counter before the next pick. The third needs no
            // activation because nothing is picked after it, and the first two are switched off
            // again so the next seed starts with their looks free.
            first.SceneObject.SetActive(true);
            var second = _rig.Pool.OnPoolCustomer(CustomerType.REGULAR_CUSTOMER)!;
            second.SceneObject.SetActive(true);
            var third = _rig.Pool.OnPoolCustomer(CustomerType.REGULAR_CUSTOMER)!;
            Assert.Equal(3, new[] { Look(first), Look(second), Look(third) }.Distinct().Count());
            first.SceneObject.SetActive(false);
            second.SceneObject.SetActive(false);
        }
    }

    /// <summary>Which slots the base rule may fill: under the occupancy limit, empty, and with its coin bag collected.</summary>
    [Theory]
    [InlineData(3, "", "", "0 1 2")]
    [InlineData(2, "0 1", "", "")]
    [InlineData(3, "0", "1", "2")]
    [InlineData(3, "", "0 1 2", "")]
    [InlineData(2, "0", "2", "1")]
    public void TheBaseRuleSeatsOnlyUnderTheLimitInAFreeSlotWithItsBagCollected(int limit, string seated, string filledBags, string allowed)
    {
        // Removing empty entries turns an empty string into an empty array, where int.Parse would
        // otherwise throw on the empty piece.
        static int[] Parse(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        _rig.Kitchen.Manager.currentRestaurantLevelsData = new LevelsInfo();
        _rig.Kitchen.Manager.currentRestaurantLevelsData.levelConfigData.maxSlotOccupancyInLevelInfos.Add(new MaxSlotOccupancyInLevelInfo { maxCustomerSlots = limit, tillLocalLevel = 10 });
        // Set well above the three slots so that the occupancy limit is the one that binds.
        _rig.Wave.customerLevelInfo!.maxCustomerAllowed = 10;
        foreach (var i in Parse(seated))
        {
            _rig.SeatWaiting(i, "cola");
        }

        foreach (var i in Parse(filledBags))
        {
            // A charge above zero marks a bag still waiting to be collected, which closes the slot
            // even though no customer stands in it.
            _rig.Slot(i).customerOrderChargeSlot!.orderCharge = 5;
        }

        var chosen = new HashSet<int>();
        // The rule may pick a different free slot each time, so forty rounds gather the set of
        // slots it ever uses. With limit 2, a customer in slot 0 and a filled bag in slot 2, slot
        // 1 is the one left.
        for (var round = 0; round < 40; round++)
        {
            // The slots taken before the release are subtracted afterwards, so the customers
            // seated by the setup are not counted as chosen and are not cleared away.
            var before = Enumerable.Range(0, 3).Where(i => _rig.Slot(i).IsThereCustomerInSlot()).ToList();
            _rig.Release(new[] { "cola" });
            var now = Enumerable.Range(0, 3).Where(i => _rig.Slot(i).IsThereCustomerInSlot()).Except(before).ToList();
            foreach (var i in now)
            {
                chosen.Add(i);
                _rig.Slot(i).customer!.SceneObject.SetActive(false);
                _rig.Slot(i).customer = null;
            }

            // An order that found no slot stays pending and would carry over into the next round,
            // so the list is emptied.
            _rig.Wave.pendingCustomers.Clear();
        }

        Assert.Equal(Parse(allowed), chosen.Order().ToArray());
    }

    [Fact]
    public void TheSorterPutsHigherPrioritiesFirstAndKeepsTiesInTheirListedOrder()
    {
        var sorter = _rig.Customers.customerOrderPrioritySorter!;
        // The order of these three also fits the last check: burger at 11 and cheeseburger at 17
        // would swap if sorted together, so keeping their places shows that the first of two parts
        // holds cola and burger.
        var order = new CustomerOrder(new List<string> { "cola", "burger", "cheeseburger" });

        // Without rules the totals are the servables' places: cola 1, burger 1, cheeseburger 2.
        Assert.Equal(new[] { "cheeseburger", "cola", "burger" }, sorter.SortByOrderPriority(order).orderItems);
        // Sorting returns a new order and leaves the given one as it was, which lets the later
        // checks start from the same list.
        Assert.Equal(new[] { "cola", "burger", "cheeseburger" }, order.orderItems);

        // Each ingredient of a main dish counts: burger 1 + 2 × 5, cheeseburger 2 + 3 × 5.
        sorter.orderItemPriorityInfos.Add(new OrderItemPriorityInfo { cookingElementType = CookingElementType.INGREDIENT, priorityToAdd = 5 });
        Assert.Equal(11, sorter.CalculateTotalPriorityForOrder(_rig.Kitchen.Food.GetServable("burger")));
        // The cola stood last with a total of 1; this beverage rule must lift it over the
        // cheeseburger's 17 without changing how the two main dishes compare.
        sorter.orderItemPriorityInfos.Insert(0, new OrderItemPriorityInfo { servableTypeOfOrder = ServableType.BEVERAGE, cookingElementType = CookingElementType.PROCESS, priorityToAdd = 30 });
        Assert.Equal(new[] { "cola", "cheeseburger", "burger" }, sorter.SortByOrderPriority(order).orderItems);

        // In two parts each part sorts on its own.
        Assert.Equal(new[] { "cola", "burger", "cheeseburger" }, sorter.SortByOrderPriority(order, 2).orderItems);
    }
}
