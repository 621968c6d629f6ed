/*
 * Covers SideDishCounter: handing dishes to the chef at its tap points, serving customers directly
 * under the waiter booster, and being present only when owned and unlocked. The constructor wires
 * a counter with two dishes and a marker for each but leaves Init to the tests, since some must
 * set upgrade or unlock data beforehand. Taps go through the chef's step queue, which
 * SecondDevices.Arrive empties, while waiter serving is triggered by raising a customer's order.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class SideDishCounterTests : IDisposable
{
    private readonly DeviceKitchen _k = new();
    private readonly SideDishCounter _counter;

    public SideDishCounterTests()
    {
        foreach (var id in new[] { "salad", "cookie", "loyal_dish", "counter" })
        {
            _k.Food.signatures.Add(new Signature(id));
        }

        _k.Food.servablesOfRestaurant.Add(new SingleServable { id = "salad", signature = _k.Sig("salad"), servableType = ServableType.SNACK });
        _k.Food.servablesOfRestaurant.Add(new SingleServable { id = "cookie", signature = _k.Sig("cookie"), servableType = ServableType.SNACK });
        // Only the salad has an upgrade record, and its state decides whether the counter is
        // shown.
        _k.Content.upgradeInfo.upgradables.Add(Pantrywick.Game.Tests.Content.KitchenScope.Upgradable("Salad", 0, [_k.Sig("salad")], UpgradeType.COST, (3, 0, 0)));
        _k.Manager.upgradeStateData = new UpgradeStateData(_k.Content.upgradeInfo, 1, 1);
        _k.Manager.commonSignatureReferences = new CommonSignatureReferences { loyalCustomerDishSignature = _k.Sig("loyal_dish") };

        _counter = new SceneObject("Counter").AddComponent<SideDishCounter>();
        _counter.counterSignature = _k.Sig("counter");
        // List position is the tap index: 0 hands out salad and 1 hands out cookie, matching the
        // markers added below.
        _counter.sideDishSignatures = _k.Food.servablesOfRestaurant.Cast<SingleServable>().ToList();
        _counter.player = _k.Chef;
        for (var i = 0; i < 2; i++)
        {
            var marker = new SceneObject($"Marker {i}").AddComponent<PlayerActionMarker>();
            var mark = new SceneObject($"Mark {i}", marker.SceneObject).AddComponent<Pantrywick.Engine.Rendering.SpriteRenderer>();
            // The single mark starts inactive, so GetMarks reads 0 until a tap is queued.
            mark.SceneObject.SetActive(false);
            marker.actionMarks.Add(mark);
            _counter.playerActionMarker.Add(marker);
        }
    }

    public void Dispose() => _k.Dispose();

    [Fact]
    public void EachTapPointHandsANewDishWhileAHandIsFreeAndCallsItsHooks()
    {
        _counter.Init();
        Assert.True(_counter.SceneObject.ActiveSelf);
        var indices = new List<int>();
        var once = 0;
        _counter.RegisterActionToCallOnGetDishWithIndex(indices.Add);
        _counter.RegisterActionToCallOnGetDish(() => once++);

        SecondDevices.QueueSteps(_k);
        _counter.OnDishTap(1);
        // Only the tapped point is marked, and the mark lasts until the queued step has run.
        Assert.Equal(new[] { 0, 1 }, _counter.playerActionMarker.Select(m => m.GetMarks()));
        // Dough takes the first hand, so the cookie has to land in slot 1.
        _k.Hold(_k.Item("dough"));
        SecondDevices.Arrive(_k);
        // Both hands are full by now, so these two calls hand out nothing and leave the hooks at
        // one call each.
        _counter.OnHandDish(1);
        _counter.OnHandDish(0);

        Assert.Equal(new[] { "dough", "cookie" }, _k.Hands);
        Assert.Equal(ServableType.SNACK, _k.Chef.foodSlots[1].Food!.dishType);
        Assert.Equal(new[] { 1 }, indices);
        Assert.Equal(1, once);
        Assert.All(_counter.playerActionMarker, m => Assert.Equal(0, m.GetMarks()));
    }

    [Fact]
    public void UnderTheWaiterItServesTheDishesItHasAndLoyalPlaceholdersAtOnceButNeverRawItems()
    {
        _counter.Init();
        _counter.OnBoosterActivate(BoosterType.WAITER);
        var salad = new ServableObject(_k.Sig("salad"), ServableType.SNACK);
        // Has the salad's signature but the RAW type, so a match on signature alone would wrongly
        // serve it.
        var rawSalad = new ServableObject(_k.Sig("salad"), ServableType.RAW);
        var placeholder = new ServableObject(_k.Sig("loyal_dish"), ServableType.ANY_SERVABLE);
        var loaf = _k.Item("dough", "baked");
        var customer = _k.Seat(0, 0.5f, salad, rawSalad, placeholder, loaf);

        _k.Customers.RaiseOrder(customer);
        Assert.Equal(new[] { salad, placeholder }, customer.served);
        // Orders the counter cannot fill stay pending in their original sequence.
        Assert.Equal(new[] { rawSalad, loaf }, customer.orders);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-1, 1, false)]
    [InlineData(0, 3, false)]
    public void TheCounterIsThereWhenItsFirstDishIsOwnedAndItIsUnlocked(int state, int unlockLevel, bool shown)
    {
        _k.SetState("Salad", state);
        // With level 3 here the counter stays hidden even though the salad is owned in state 0.
        _k.Content.unlockInfo.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = _k.Sig("counter"), unlockLevel = unlockLevel });
        // With a parent set, Init switches the parent on or off, so the check reads the parent.
        // Both records must be in place before that call.
        _counter.parent = new SceneObject("Counter Root");
        _counter.Init();
        Assert.Equal(shown, _counter.parent.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWaiterEndsWithTheLevelAndDoesNotCarryIntoAReplay(bool byGameEnd)
    {
        _counter.Init();
        _counter.OnBoosterActivate(BoosterType.WAITER);
        if (byGameEnd)
        {
            EventManager.RaiseOnGameEnd();
        }
        else
        {
            // A second Init stands for replaying the level and has to clear the waiter just as the
            // game-end event does.
            _counter.Init();
        }

        var salad = new ServableObject(_k.Sig("salad"), ServableType.SNACK);
        var customer = _k.Seat(0, 0.5f, salad);
        _k.Customers.RaiseOrder(customer);
        Assert.False(_counter.canInstantServe);
        Assert.Empty(customer.served);

        // A waiter bought for the next level serves again.
        _counter.OnBoosterActivate(BoosterType.WAITER);
        // The salad was never served, so raising the same customer's order again is enough to show
        // the new waiter at work.
        _k.Customers.RaiseOrder(customer);
        Assert.Equal(new[] { salad }, customer.served);
    }
}
