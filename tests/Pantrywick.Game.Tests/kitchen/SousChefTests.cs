/*
 * Checks a sous-chef who runs to topping stations and finishes the items that the chef leaves
 * there. Each test first calls Kitchen, which builds the bakery, his two-node path and the wanted
 * stations, and initialises them. A test then fills the chef's hands, calls OnCheckForDish on a
 * station, moves time on with Frames and compares states at chosen moments. Those moments rest on
 * the 2 s wait that Kitchen gives the stations.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Game.Tests.Kitchen.Devices;
using QuarnProj;
using static Pantrywick.Game.Tests.Kitchen.Devices.SecondDevices;

namespace Pantrywick.Game.Tests.Kitchen;

public sealed class SousChefTests : IDisposable
{
    /// <summary>
    /// Kitchen assigns this, not a constructor, so a test has to call Kitchen before anything else;
    /// Dispose dereferences it too.
    /// </summary>
    private DeviceKitchen _k = null!;

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Builds a new item per call, so topping one loaf leaves the others alone. Its elements are
    /// exactly dough and baked, as the glaze rule demands.
    /// </summary>
    private ServableObject Loaf() => _k.Item("dough", "baked");

    /// <summary>A kitchen at the level, glaze unlocking at level 5 and bought in the given state, with the sous-chef and his stations.</summary>
    private SoueChef Kitchen(int level, int glazeState = 0, int stations = 1)
    {
        _k = new DeviceKitchen(level);
        AddDrinks(_k);
        _k.SetState("Glaze", glazeState);
        _k.Content.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = _k.Food.GetCookingElement("glaze")!, unlockLevel = 5 });
        // Nodes a and b lie 4 units apart and lead to each other; a speed of 8 covers that well
        // inside the 1.5 s after which a test expects him chopping.
        var graph = ChefKitchenBuilder.BuildGraph(null, new[] { ("a", new Vector2(-2f, -2f), (IEnumerable<string>)new[] { "b" }), ("b", new Vector2(2f, -2f), new[] { "a" }) });

        var obj = new SceneObject("SousChef");
        obj.Transform.Position = new Vector3(-2f, -2f, 0f);
        var walker = obj.AddComponent<SoueChefPathFinder>();
        walker.travelNodeGraph = graph;
        walker.playerSpeed = 8f;
        walker.InitPathFinder();
        var souschef = obj.AddComponent<SoueChef>();
        souschef.soueChefPathFinder = walker;
        souschef.characterTemplate = SoueChefCharacterTemplate.Create();
        walker.soueChef = souschef;
        for (var i = 0; i < stations; i++)
        {
            var station = new SceneObject($"Station {i}").AddComponent<SoueChefToppingAdder>();
            // The first station stands above node b, away from the sous-chef's start at a, so work
            // there makes him run first; a second one stands above a.
            station.Transform.Position = new Vector3(i == 0 ? 2f : -2f, 1f, 0f);
            station.toppingSignature = new List<CookingElementAddProcessConditions> { _k.Rule("glaze") };
            station.foodSlot = new SceneObject("Slot", station.SceneObject).AddComponent<ToppingAdderFoodSlot>();
            station.worldUITimer = KitchenDeviceBuilder.BuildTimer(station.SceneObject, Vector2.One, 0);
            station.playerActionMarker = Marker(station.SceneObject);
            station.player = _k.Chef;
            station.foodSlot.player = _k.Chef;
            station.soueChef = souschef;
            station.waitTime = 2f;
            souschef.myToppingAdders.Add(station);
        }

        souschef.Init();
        souschef.myToppingAdders.ForEach(s => s.Init());
        return souschef;
    }

    /// <summary>
    /// The glaze unlocks at level 5: at 4 both are hidden, at 5 with state 0 both show, and at 5
    /// with state -1 he shows without his station.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, false)]
    [InlineData(5, 0, true, true)]
    [InlineData(5, -1, true, false)]
    public void TheSousChefComesWithAnUnlockedStationEvenIfItsToppingIsNotBought(int level, int glazeState, bool souschefThere, bool stationThere)
    {
        var souschef = Kitchen(level, glazeState);
        Assert.Equal(souschefThere, souschef.SceneObject.ActiveSelf);
        Assert.Equal(souschefThere, _k.Restaurant.isSoueChefAvailable);
        Assert.Equal(souschefThere, souschef.soueChefCharacterController != null);
        Assert.Equal(stationThere, souschef.myToppingAdders[0].SceneObject.ActiveSelf);
        // He is registered with the gameplay manager even at level 4, where he is hidden and
        // unavailable.
        Assert.Same(souschef, _k.Gameplay.soueChef);
    }

    [Fact]
    public void TheStationTakesTheFittingItemAndTheSousChefToppsItWhileTheChefIsFree()
    {
        var souschef = Kitchen(5);
        var station = souschef.myToppingAdders[0];
        // The bun comes first but does not meet the glaze rule, so the station has to pass over it
        // and take the loaf from the second hand.
        _k.Hold(_k.Item("bun"), Loaf());
        station.OnCheckForDish();
        Assert.Equal(new[] { "bun", null }, _k.Hands);
        Assert.Equal(SoueChefToppingAdderState.IN_PROCESS, station.soueChefToppingAdderState);
        Assert.True(station.worldUITimer!.SceneObject.ActiveSelf);
        Assert.Equal(SoueChefCharacterState.RUNNING, souschef.soueChefCharacterController!.soueChefCharacterState);

        // A tap while the step runs only takes its mark back.
        QueueSteps(_k);
        station.OnTapToAddTopping();
        Assert.Equal(1, station.playerActionMarker!.GetMarks());
        Arrive(_k);
        Assert.Equal(0, station.playerActionMarker.GetMarks());
        Assert.Equal(new[] { "bun", null }, _k.Hands);

        Frames(_k, 1.5f);
        Assert.Equal(SoueChefCharacterState.CHOPPING, souschef.soueChefCharacterController.soueChefCharacterState);
        // With the 1.5 s above this makes 2.5 s, past the station's 2 s wait, so the glaze is on.
        Frames(_k, 1f);
        Assert.Equal("dough/baked/glaze", station.foodSlot!.Food!.comparableString);
        Assert.Equal(SoueChefToppingAdderState.IDLE, station.soueChefToppingAdderState);
        Assert.Equal(SoueChefCharacterState.IDLE, souschef.soueChefCharacterController.soueChefCharacterState);

        // Hands full with another fitting loaf: it goes on the station and the finished one into the freed hand.
        _k.Hold(Loaf(), _k.Item("bun"));
        station.OnCheckForDish();
        Assert.Equal(new[] { "dough/baked/glaze", "bun" }, _k.Hands);
        Assert.Equal("dough/baked", station.foodSlot.Food!.comparableString);
        Assert.Equal(SoueChefToppingAdderState.IN_PROCESS, station.soueChefToppingAdderState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderTheWaiterOnlyTheFinishedItemLeavesTheStation(bool wantsGlazed)
    {
        var souschef = Kitchen(5);
        var station = souschef.myToppingAdders[0];
        station.OnBoosterActivate(BoosterType.WAITER);
        _k.Hold(Loaf());
        station.OnCheckForDish();

        // An order for the unglazed loaf placed mid-step must not take the item being topped.
        var customer = _k.Seat(0, 0.5f, wantsGlazed ? _k.Item("dough", "baked", "glaze") : Loaf());
        // Seat only lists the customer, so the order event is raised by hand to reach the station
        // in mid-step.
        _k.Customers.RaiseOrder(customer);
        Assert.Empty(customer.served);
        Assert.Equal("dough/baked", station.foodSlot!.Food!.comparableString);

        Frames(_k, 2.5f);
        // The finished loaf is dough/baked/glaze: it matches the glazed order and is served, while
        // an order for dough/baked leaves it in the slot.
        Assert.Equal(wantsGlazed ? 1 : 0, customer.served.Count);
        Assert.Equal(wantsGlazed ? null : "dough/baked/glaze", station.foodSlot.Food?.comparableString);
    }

    [Fact]
    public void WhenOneOfTwoWorkingStationsEndsHeKeepsChoppingWithHisPartsRaised()
    {
        var souschef = Kitchen(5, stations: 2);
        var controller = souschef.soueChefCharacterController!;
        var part = new SceneObject("Knife", controller.SceneObject).AddComponent<SpriteRenderer>();
        controller.skeletonPartsRenderers.Add(part);
        controller.defaultRenderOrders.Clear();
        // With base order 100 the knife sits at 101; chopping lifts it by ten to 111, and idling
        // brings it back to 101.
        controller.OnSetSortOrder(100);
        Assert.Equal(101, part.SortingOrder);

        _k.Hold(Loaf());
        souschef.myToppingAdders[0].OnCheckForDish();
        Frames(_k, 1f);
        _k.Hold(Loaf());
        souschef.myToppingAdders[1].OnCheckForDish();
        // Station 0 has now had 2.5 s and is done, station 1 only 1.5 s of its 2, so he still has
        // work.
        Frames(_k, 1.5f);
        Assert.Equal(SoueChefToppingAdderState.IDLE, souschef.myToppingAdders[0].soueChefToppingAdderState);
        Assert.Equal(SoueChefCharacterState.CHOPPING, controller.soueChefCharacterState);
        Assert.Equal(111, part.SortingOrder);

        // A stop of the level stops his walk; he still chops while a station works.
        EventManager.RaiseOnStopGame();
        Assert.Equal(SoueChefCharacterState.CHOPPING, controller.soueChefCharacterState);
        Frames(_k, 1.5f);
        Assert.Equal(SoueChefCharacterState.IDLE, controller.soueChefCharacterState);
        Assert.Equal(101, part.SortingOrder);
    }
}
