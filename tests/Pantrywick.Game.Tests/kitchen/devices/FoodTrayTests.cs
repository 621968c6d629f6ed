/*
 * Runs FoodTray in a test kitchen: parking, returning and swapping held food, how many trays an
 * upgrade state leaves active, and serving under the waiter booster. The constructor registers the
 * tray signatures and the serving upgrade first, because Tray calls Init on each tray it builds. A
 * test then fills hands and seats, calls the tray or raises a kitchen event, and reads the outcome
 * from the tray's slot, the hands or the customer.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class FoodTrayTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public FoodTrayTests()
    {
        foreach (var id in new[] { "tray", "tray2", "tray3" })
        {
            _k.Food.signatures.Add(new Signature(id));
        }

        // The first number of each state is the tray count: 1 in state 0 and 2 in state 1, so
        // "tray3" stays hidden in both.
        var trays = Pantrywick.Game.Tests.Content.KitchenScope.Upgradable("Trays", 0, [_k.Sig("tray"), _k.Sig("tray2"), _k.Sig("tray3")], UpgradeType.SERVING, (1, 0, 0), (2, 10, 0));
        _k.Content.upgradeInfo.upgradables.Add(trays);
        // Built after the record is added, so the state data is made from info that already holds
        // "Trays".
        _k.Manager.upgradeStateData = new UpgradeStateData(_k.Content.upgradeInfo, 1, 1);
    }

    public void Dispose() => _k.Dispose();

    private FoodTray Tray(string id = "tray")
    {
        var tray = new SceneObject(id).AddComponent<FoodTray>();
        tray.traySignature = _k.Sig(id);
        tray.foodTrayFoodSlot = new SceneObject("Slot", tray.SceneObject).AddComponent<FoodTrayFoodSlot>();
        tray.player = _k.Chef;
        tray.Init();
        return tray;
    }

    private ServableObject? Parse(string item) => item == "-" ? null : _k.Item(item.Split('+'));

    // "tray ; right|left ; orders" before, then the same after one step; "last" names the item parked before.
    [Theory]
    [InlineData("- ; dough|bun ; bun", "dough ; bun|-")]
    [InlineData("- ; dough|bun ; dough,bun", "dough ; bun|-")]
    [InlineData("- ; dough|bun ; dough,bun ; last=dough", "bun ; dough|-")]
    [InlineData("- ; -|bun ; bun", "bun ; -|-")]
    [InlineData("dough ; bun|- ; ", "- ; bun|dough")]
    [InlineData("dough ; bun|glaze ; ", "glaze ; dough|bun")]
    [InlineData("- ; -|- ; ", "- ; -|-")]
    public void ATrayParksTheItemNobodyWantsGivesItBackOrSwaps(string before, string after)
    {
        var parts = before.Split(';').Select(p => p.Trim()).ToArray();
        var tray = Tray();
        if (parts.Length > 3)
        {
            // With dough and bun both ordered the tray parks dough; naming dough as the last
            // parked item makes it park bun instead.
            tray.lastTrayedItem = Parse(parts[3]["last=".Length..]);
        }

        if (Parse(parts[0]) is { } parked)
        {
            tray.foodTrayFoodSlot!.AddFood(parked);
        }

        _k.Hold(parts[1].Split('|').Select(Parse).ToArray());
        // An empty third part seats nobody, which is how the give-back and swap rows run without
        // orders.
        foreach (var order in parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The seated count is the next free seat, so "dough,bun" fills seats 0 and 1 with
            // equal moods.
            _k.Seat(_k.Customers.seated.Count, 0.5f, Parse(order)!);
        }

        tray.OnCheckFoodTray();
        var onTray = tray.foodTrayFoodSlot!.Food?.comparableString ?? "-";
        Assert.Equal(after, $"{onTray} ; {string.Join('|', _k.Hands.Select(h => h ?? "-"))}");
    }

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { true, true, false })]
    [InlineData(-1, new[] { false, false, false })]
    public void TheServingUpgradeSetsHowManyTraysTheKitchenHas(int state, bool[] shown)
    {
        // Must precede Tray, whose Init decides whether the tray is active.
        _k.SetState("Trays", state);
        Assert.Equal(shown, new[] { "tray", "tray2", "tray3" }.Select(id => Tray(id).SceneObject.ActiveSelf));
    }

    [Fact]
    public void UnderTheWaiterTheTrayServesAnOrderingCustomerWhoTakesItsItem()
    {
        var tray = Tray();
        tray.OnBoosterActivate(BoosterType.WAITER);
        tray.foodTrayFoodSlot!.AddFood(_k.Item("dough", "baked"));
        var refusing = _k.Seat(0, 0.5f, _k.Item("dough", "baked"));
        // The refusing customer orders exactly what is parked, so only the refusal can keep the
        // tray full.
        refusing.refuses = true;
        _k.Customers.RaiseOrder(refusing);
        Assert.False(tray.foodTrayFoodSlot.IsEmpty());

        var taker = _k.Seat(1, 0.5f, _k.Item("dough", "baked"));
        _k.Customers.RaiseOrder(taker);
        Assert.True(tray.foodTrayFoodSlot.IsEmpty());
        Assert.Single(taker.served);
    }

    [Fact]
    public void TheWaiterOnTheTrayEndsWithTheLevel()
    {
        var tray = Tray();
        tray.OnBoosterActivate(BoosterType.WAITER);
        EventManager.RaiseOnGameEnd();
        // The order matches this item, so a waiter that outlived the level would empty the slot.
        tray.foodTrayFoodSlot!.AddFood(_k.Item("dough", "baked"));
        _k.Customers.RaiseOrder(_k.Seat(0, 0.5f, _k.Item("dough", "baked")));
        Assert.False(tray.canInstantServe);
        Assert.False(tray.foodTrayFoodSlot.IsEmpty());
    }
}
