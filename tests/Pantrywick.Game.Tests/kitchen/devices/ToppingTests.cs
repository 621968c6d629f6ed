/*
 * Covers the three ways a topping reaches held food: ToppingAdder, MultipleToppingAdder and
 * ToppingMaker, which fills portions over time. The constructor adds a machine record, a sugar
 * rule beside the kitchen's glaze rule, and a bought glaze. Adders are called directly on the held
 * items. Makers come either from Maker, wired by hand, or from Built, which goes through the
 * kitchen's device builder. Time passes only through Frames, and tapped steps run only when Arrive
 * is called.
 */
using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.Kitchen.Devices.SecondDevices;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class ToppingTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public ToppingTests()
    {
        // Also registers the "machine" signature and its 2 second record, which both kinds of
        // maker here rely on.
        AddDrinks(_k);
        _k.Food.signatures.Add(new Signature("sugar", 30));
        var sugar = new CookingElement { signature = _k.Sig("sugar"), cookingElementType = CookingElementType.TOPPING, cost = 1, authoredCost = 1 };
        _k.Food.cookingElements.Add(sugar);
        // A baked loaf meets this rule as well as the glaze rule, which gives the adder tests two
        // candidates for one item.
        _k.Food.cookingProcesses.Add(new CookingElementAddProcessConditions
        {
            name = "sugar", cookingElementToAdd = sugar, processServableType = ServableType.MAIN_DISH,
            conditions = { new MustOnlyConditions { mustOnlyCookingElements = { _k.Food.GetCookingElement("dough")!, _k.Food.GetCookingElement("baked")! } } },
        });
        // Comes after AddDrinks, which replaces the upgrade state data.
        _k.SetState("Glaze", 0);
    }

    public void Dispose() => _k.Dispose();

    private ServableObject Loaf() => _k.Item("dough", "baked");

    private T Adder<T>(params string[] rules)
        where T : ToppingAdder, new()
    {
        var obj = new SceneObject("Adder");
        var adder = obj.AddComponent<T>();
        // The order of the names is kept, and it decides which topping counts as first or last.
        adder.toppingSignature = rules.Select(_k.Rule).ToList();
        adder.player = _k.Chef;
        return adder;
    }

    [Theory]
    [InlineData(0, -1, 1, true)]
    [InlineData(-1, -1, 1, false)]
    [InlineData(0, 5, 4, false)]
    [InlineData(0, 5, 5, true)]
    public void AToppingAdderIsThereOnlyWhenItsToppingIsBoughtAndUnlocked(int glazeState, int unlockLevel, int level, bool present)
    {
        // Uses a kitchen of its own because the level is a constructor argument, and the shared
        // one is already built.
        using var k = new DeviceKitchen(level);
        k.SetState("Glaze", glazeState);
        // A row with -1 adds no unlock record at all. The rows with 5 show that the limit is
        // inclusive: absent at level 4, present at level 5.
        if (unlockLevel > 0)
        {
            k.Content.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = k.Food.GetCookingElement("glaze")!, unlockLevel = unlockLevel });
        }

        var adder = new SceneObject("Pot").AddComponent<ToppingAdder>();
        adder.toppingSignature = new List<CookingElementAddProcessConditions> { k.Rule("glaze") };
        adder.Init();
        Assert.Equal(present, adder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithNobodyWaitingAPlainAdderToppsTheItemInTheLowerHandWithItsFirstRule()
    {
        var adder = Adder<ToppingAdder>("glaze", "sugar");
        // Both loaves accept both rules, so the result shows the first hand and the first rule
        // winning, and one topping per call.
        _k.Hold(Loaf(), Loaf());
        adder.OnCheckForDish();
        Assert.Equal(new[] { "dough/baked/glaze", "dough/baked" }, _k.Hands);

        // Nothing acceptable: nothing changes.
        _k.Hold(_k.Item("bun"));
        // An unbaked bun fits neither rule.
        adder.OnCheckForDish();
        Assert.Equal(new[] { "bun", null }, _k.Hands);
    }

    // Candidates are glaze then sugar on one loaf. Customers: (mood, wants glaze, snack-only).
    [Theory]
    [InlineData("", "sugar")]
    [InlineData("0.5 glaze", "glaze")]
    [InlineData("0.3 snack|0.6 glaze", "sugar")]
    [InlineData("0.8 snack|0.3 glaze", "glaze")]
    public void ASeveralToppingAdderUsesTheLastCandidateWithoutACustomerOrForASnackOnlyOne(string customers, string expected)
    {
        // Entries are seated from slot 0 in the order written. In "0.3 snack|0.6 glaze" the
        // snack-only customer has the lower mood, so the last candidate, sugar, is used; in "0.8
        // snack|0.3 glaze" the glaze customer has it and gets glaze.
        var slot = 0;
        foreach (var entry in customers.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(' ');
            // The invariant culture keeps "0.5" readable on machines that write decimals with a
            // comma.
            var mood = float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var order = parts[1] == "glaze" ? _k.Item("dough", "baked", "glaze") : _k.Item("bun", "baked");
            var customer = _k.Seat(slot++, mood, order);
            if (parts[1] == "snack")
            {
                customer.GetComponent<BaseCustomer>()!.customerType = CustomerType.ONLY_SNACKS_CUSTOMER;
            }
        }

        var adder = Adder<MultipleToppingAdder>("glaze", "sugar");
        _k.Hold(Loaf());
        adder.OnCheckForDish();
        Assert.Equal($"dough/baked/{expected}", _k.Hands[0]);
    }

    /// <summary>
    /// Wires a maker by hand in the automatic mode. Signature, rule, timer and slot group all have
    /// to be set before Init.
    /// </summary>
    private ToppingMaker Maker(int slots)
    {
        var obj = new SceneObject("Maker");
        var maker = obj.AddComponent<ToppingMaker>();
        maker.deviceSignature = _k.Sig("machine");
        maker.toppingMakerTypeByProcess = ToppingMakerProcessType.AUTO_PROCESS;
        maker.toppingSignature = _k.Rule("glaze");
        maker.player = _k.Chef;
        maker.worldUITimer = KitchenDeviceBuilder.BuildTimer(obj, System.Numerics.Vector2.One, 0);
        var group = obj.AddComponent<SlotGroup>();
        group.mainElementSignature = maker.deviceSignature;
        var row = new SlotMapUpgradeInfo();
        for (var i = 0; i < slots; i++)
        {
            row.foodSlotsOfUpgrade.Add(new SceneObject($"Portion {i}", obj).AddComponent<DispenserFoodSlot>());
        }

        // The same row serves all three upgrade states, so the portion count does not depend on
        // the machine's state.
        group.slotMapUpgradeInfos.AddRange(new[] { row, row, row });
        maker.toppingMakerSlotGroup = group;
        maker.Init();
        return maker;
    }

    /// <summary>
    /// An empty place reads as null, in slot order.
    /// </summary>
    private static string?[] Portions(ToppingMaker maker) => maker.FoodSlots.Select(s => s.Food?.comparableString).ToArray();

    [Fact]
    public void AnAutomaticMakerToppsTheLowerHandFromItsFirstPortionAndRefillsAfterItsWait()
    {
        var maker = Maker(2);
        maker.OnRunToppingMaker();
        Assert.Equal(ToppingMakerState.RUNNING, maker.toppingMakerState);
        // The machine takes 2 seconds in each state, so 2.5 seconds covers one whole fill.
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "glaze", "glaze" }, Portions(maker));

        _k.Hold(Loaf(), Loaf());
        maker.CheckForToppingAddToPlayerFood();
        Assert.Equal(new[] { "dough/baked/glaze", "dough/baked" }, _k.Hands);
        // The first portion is used up, and the maker is already running again to replace it.
        Assert.Equal(new[] { null, "glaze" }, Portions(maker));
        Assert.Equal(ToppingMakerState.RUNNING, maker.toppingMakerState);
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "glaze", "glaze" }, Portions(maker));
    }

    [Fact]
    public void AStopDuringAFillLeavesTheMakerAbleToMakePortionsAgain()
    {
        var maker = Maker(1);
        maker.OnRunToppingMaker();
        // Stops halfway through the 2 second fill.
        Frames(_k, 1f);
        EventManager.RaiseOnStopGame();

        // The cut fill is gone and its portions emptied; the idle maker has at once started a fresh fill.
        Assert.Equal(new string?[] { null }, Portions(maker));
        Assert.True(maker.deviceCoroutine is { IsRunning: true });

        // After a second chance the maker fills again.
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "glaze" }, Portions(maker));
        // Idle again once every portion is filled.
        Assert.Equal(ToppingMakerState.IDLE, maker.toppingMakerState);
    }

    /// <summary>A maker as the kitchen builds it from a template piece: one, two and three portion places by upgrade state.</summary>
    private ToppingMaker Built(int makerType, int state)
    {
        // Set before the build and Init, because the state selects which layout's places are in
        // use.
        _k.SetState("Machine", state);
        var info = new KitchenPieceInfo { name = "Whipper", signature = "machine", kind = "topping_maker", recipes = ["glaze"], cookerType = makerType };
        // One layout for each state, so state 2 has three places.
        foreach (var count in new[] { 1, 2, 3 })
        {
            var layout = new DeviceLayoutInfo();
            for (var i = 0; i < count; i++)
            {
                layout.slots.Add(new DevicePointInfo { x = i, y = 0f });
            }

            info.layouts.Add(layout);
        }

        var maker = (ToppingMaker)Build(_k, info);
        maker.player = _k.Chef;
        // Slots of inactive layouts are included, so every place has its chef and marker before
        // Init.
        foreach (var slot in maker.SceneObject.GetComponentsInChildren<DispenserFoodSlot>(true))
        {
            slot.player = _k.Chef;
            slot.playerActionMarker = Marker(slot.SceneObject);
        }

        maker.Init();
        // Taps only queue a step for the chef; without this queue Arrive would have nothing to
        // run.
        QueueSteps(_k);
        return maker;
    }

    // Tap points are the portion places of the current state; a tap on an emptied place takes the first portion left.
    [Theory]
    [InlineData(2, new[] { 2, 0 }, new[] { "dough/baked/glaze", "dough/baked/glaze" }, new string?[] { null, null, "glaze" })]
    [InlineData(2, new[] { 1 }, new[] { "dough/baked/glaze", "dough/baked" }, new string?[] { null, "glaze", "glaze" })]
    [InlineData(1, new[] { 0, 0 }, new[] { "dough/baked/glaze", "dough/baked/glaze" }, new string?[] { null, null })]
    public void AnAutomaticMakerFromTheTemplateHandsItsPortionsFirstFirstWhicheverPlaceIsTapped(int state, int[] taps, string[] hands, string?[] portions)
    {
        var maker = Built(1, state);
        Assert.Equal(state + 1, maker.FoodSlots.Count);
        Assert.Equal(state + 1, maker.toppingMakerButtonGroup!.buttonMapEventInfos.Count);
        // In state 0 the first layout is the one in use, so the filter leaves nothing to check; in
        // higher states its places must be hidden.
        Assert.All(maker.toppingMakerSlotGroup!.slotMapUpgradeInfos[0].foodSlotsOfUpgrade.Where(_ => state > 0), s => Assert.False(s.SceneObject.ActiveSelf));
        // Starting the game is enough to set an automatic maker filling.
        EventManager.RaiseOnGameStart();
        Frames(_k, 2.5f);

        _k.Hold(Loaf(), Loaf());
        foreach (var tap in taps)
        {
            // With taps 2 then 0 in state 2, the first tap uses portion 0 and the second, on that
            // emptied place, uses portion 1. Portion 2 is left, since no frames run to refill.
            maker.toppingMakerButtonGroup.buttonMapEventInfos[tap].quarnEvent!();
            Arrive(_k);
        }

        Assert.Equal(hands, _k.Hands);
        Assert.Equal(portions, Portions(maker));
    }

    [Fact]
    public void AManualMakerFillsOnlyWhenAnEmptyPlaceIsTappedAndAPieceWithoutARuleIsAPlainDevice()
    {
        var maker = Built(0, 1);
        EventManager.RaiseOnGameStart();
        Frames(_k, 2.5f);
        // Unlike the automatic maker, this one stays empty after the game starts.
        Assert.Equal(new string?[] { null, null }, Portions(maker));

        // One tap on one empty place fills both places.
        maker.OnTapPortion(1);
        Arrive(_k);
        Assert.Equal(ToppingMakerState.RUNNING, maker.toppingMakerState);
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "glaze", "glaze" }, Portions(maker));

        // The piece lists no recipes, so the builder returns null instead of a maker.
        Assert.Null(KitchenDeviceBuilder.Build(new SceneObject("Bare").AddComponent<Pantrywick.Engine.Rendering.SpriteRenderer>(),
            new KitchenPieceInfo { signature = "machine", kind = "topping_maker" }, _k.Content));
    }
}
