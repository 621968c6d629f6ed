/*
 * Builds the serving machines, the topping stations and the helper who works at them, in two
 * passes. The build methods run while there is no chef yet: they hang behaviours, slots, timers,
 * effects and button data on the scene object that carries the drawn art. WireSecondDevices runs
 * once the chef exists, finds those behaviours again under the root and gives them the chef, walk
 * nodes, tap handlers and markers. BuildSousChef belongs between the two: it needs the stations in
 * the hierarchy, and the wiring pass must find his walker there to hand it the chef's node graph.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

// Dispensers, topping adders and the sous-chef's station with the sous-chef himself.
public static partial class KitchenDeviceBuilder
{
    public const string ReadySparklePreset = "particles/sparkle-burst.json";
    /// <summary>
    /// Spaces both a dispenser's timers and its extra marker rows, in world units, so food k's
    /// markers shift by the same amount as its timer.
    /// </summary>
    public const float TimerGap = 1.0f;

    /// <summary>His skeleton is drawn smaller than the chef's; this brings him to her height.</summary>
    public const float SousChefScale = 1.6f;

    /// <summary>A manual dispenser that runs on an input from the chef's hand: <see cref="KitchenPieceInfo.element"/> names it.</summary>
    private static SpecialManualFoodDispenser BuildJuicer(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        // The shared build does everything but the input element, which is looked up afterwards.
        var juicer = BuildDispenser<SpecialManualFoodDispenser>(art, info, data);
        if (data?.restaurantFoodData.GetCookingElement(info.element) is { } input)
        {
            juicer.processableFood = input;
        }
        else
        {
            // Reached when the restaurant data is null as well as when the id is unknown. The
            // error is logged and the device is still returned, so building goes on with the next
            // piece.
            Pantrywick.Engine.Diagnostics.Log.Error($"Kitchen device {info.name}: its input element \"{info.element}\" is not in the restaurant's food");
        }

        return juicer;
    }

    /// <summary>
    /// Shared by the automatic, manual and input-fed machines; the type argument decides the
    /// process type, the number of timers and which tap handler the buttons call. The result has no
    /// chef, nodes or markers until WireSecondDevices runs.
    /// </summary>
    private static T BuildDispenser<T>(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
        where T : FoodDispenser, new()
    {
        var obj = art.SceneObject;
        var dispenser = obj.AddComponent<T>();
        // Set before the look, slot, button and effect maps below, which are all keyed by this
        // same signature.
        dispenser.deviceSignature = Signature(info.signature, data);
        dispenser.handPointerTransform = obj.Transform.Position;
        dispenser.dispenserTypeByProcess = dispenser is AutoFoodDispenser ? DispenserTypeByProcess.AUTO_PROCESS : DispenserTypeByProcess.MANUAL_PROCESS;
        // Ids without a servable drop out, so this list can be shorter than info.servables; the
        // timer count and the marker rows follow the foods found.
        dispenser.servableFoods = info.servables.Select(id => data?.restaurantFoodData.GetServable(id)).OfType<SingleServable>().ToList();
        dispenser.visualMapGroup = Looks(art, info, dispenser.deviceSignature, UpgradeType.NONE);
        dispenser.cookingDeviceSoundPlayer = obj.AddComponent<CookingDeviceSoundPlayer>();
        dispenser.cookingDeviceSoundPlayer.cookingDeviceSoundType = (CookingDeviceSoundType)info.soundType;
        // Walk nodes can't be resolved here because the graph comes with the chef; the names wait
        // on the object until wiring turns them into nodes.
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;

        var slots = obj.AddComponent<SlotGroup>();
        slots.mainElementSignature = dispenser.deviceSignature;
        var buttons = obj.AddComponent<ButtonGroup>();
        buttons.buttonMapComponent = obj.AddComponent<ButtonMapComponent>();
        buttons.buttonMapComponent.mainElementSignature = dispenser.deviceSignature;
        var timers = obj.AddComponent<WorldUITimerGroup>();
        var effects = obj.AddComponent<FoodDispenserFXMapper>();
        var effectMap = new FoodDispenserFxMap { mainElementSignature = dispenser.deviceSignature };
        effects.mapUpgradeObjs.Add(effectMap);

        // One timer per servable, shared by every upgrade state (an automatic machine runs them all as one).
        var timerCount = dispenser is AutoFoodDispenser ? 1 : Math.Max(1, dispenser.servableFoods.Count);
        // Timers are children of the scaled art, so world offsets are divided by its scale. With
        // timerX 0.5 and scale 2, the second timer gets local x (0.5 + 1.0) / 2 = 0.75, which is
        // drawn 1.5 units from the centre.
        var scale = obj.Transform.LocalScale;
        // ToList builds the timers here, once. Left lazy, the query would create new timer objects
        // each time a state's row was enumerated.
        var timerList = Enumerable.Range(0, timerCount)
            .Select(i => BuildTimer(obj, new Vector2((info.timerX + (i * TimerGap)) / scale.X, info.timerY / scale.Y), art.SortingLayerId)).ToList();
        for (var state = 0; state < info.layouts.Count; state++)
        {
            // One pass per upgrade state adds one row to each of the slot, food, button, timer and
            // effect lists, so the same index means the same state in all of them. Adding to one
            // list alone would break that match.
            var layout = info.layouts[state];
            var slotRow = new SlotMapUpgradeInfo();
            var foodRow = new MultiFoodSlotMapInfo();
            var effectRow = new FoodDispenserSlotUpgradeFXMap();
            foreach (var point in layout.slots)
            {
                // The count is read before the slot is added, so the first slot of state 1 is
                // named "Slot 1.0".
                var slot = LayoutSlot($"Slot {state}.{slotRow.foodSlotsOfUpgrade.Count}", art, point, info, data);
                slotRow.foodSlotsOfUpgrade.Add(slot);
                // Slots are also grouped by the food they hold, in order of first appearance:
                // points with foods 0, 1, 0 give two groups, the first with slots 0 and 2, the
                // second with slot 1.
                var group = foodRow.multiFoodSlots.Find(g => g.targetFoodIndex == point.food);
                if (group == null)
                {
                    group = new DeviceFoodSlots { targetFoodIndex = point.food };
                    foodRow.multiFoodSlots.Add(group);
                }

                group.foodSlotsOfTargetFood.Add(slot);
                // Effects stay one entry per slot, not per food, because the particles are
                // children of the slot they play on.
                effectRow.slotFoodDispenserFXes.Add(new FoodDispenserSlotFXMap
                {
                    targetFoodSlot = slot,
                    targetFoodIndex = point.food,
                    slotFoodDispenserFXes = { SlotEffect(slot.SceneObject, info.effect, art.SortingLayerId) },
                });

                // Only the slots of the current state are switched on, at level start.
                slot.SceneObject.SetActive(false);
            }

            var buttonRow = new ButtonMapUpgradeInfo();
            foreach (var point in layout.buttons)
            {
                // The food number is copied out so the tap handler keeps the value and not the
                // layout point.
                var index = point.food;
                // This position is in world space, so the point is added unscaled, unlike the
                // slots, whose local positions are divided by the device's scale. A manual
                // machine's tap either runs it or takes food; other machines only hand food out.
                buttonRow.buttonMapEventInfos.Add(new ButtonMapEventInfo
                {
                    interactablePos = obj.Transform.Position + new Vector3(point.x, point.y, 0f),
                    quarnEvent = dispenser is ManualFoodDispenser manual ? () => manual.OnTapDeviceRunOrGetFood(index) : () => dispenser.OnTapFoodGet(index),
                });
            }

            slots.slotMapUpgradeInfos.Add(slotRow);
            slots.multiFoodSlotMapInfos.Add(foodRow);
            buttons.buttonMapComponent.buttonMapUpgradeInfos.Add(buttonRow);
            timers.worldUITimerMapInfos.Add(new WorldUITimerMapInfo { worldUITimers = timerList });
            effectMap.mapUpgradeObjs.Add(effectRow);
        }

        // Wiring counts the rows of this slot group to decide how many marker holders a manual
        // machine needs, so the groups must be attached by then.
        dispenser.dispenserSlotGroup = slots;
        dispenser.dispenserButtonGroup = buttons;
        dispenser.worldUITimerGroup = timers;
        dispenser.foodDispenserFXMapper = effects;
        return dispenser;
    }

    /// <summary>
    /// Builds a place that adds its topping on a tap; there is no slot or timer here, unlike the
    /// sous-chef's station.
    /// </summary>
    private static ToppingAdder BuildToppingAdder(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var adder = obj.AddComponent<ToppingAdder>();
        adder.handPointerTransform = obj.Transform.Position;
        adder.foodParent = obj.Transform.Position;
        adder.toppingSignature = Processes(info.recipes, data);
        // Looks are keyed by the element the first known recipe adds; with no known recipe the
        // piece's own signature takes its place.
        var element = adder.toppingSignature.Count > 0 ? adder.toppingSignature[0].cookingElementToAdd.signature : Signature(info.signature, data);
        adder.gameobjectMapGroup = Looks(art, info, element, UpgradeType.COST);
        adder.intrectFX = Squash(obj);
        // An empty effect name gives no burst, and the squash then plays alone. Otherwise the
        // burst joins the squash's own bunch, so one trigger covers both.
        if (Burst(obj, info.effect, art.SortingLayerId) is { } burst)
        {
            var particles = obj.AddComponent<BunchFXParticleSystemContoller>();
            particles.particleSystems = new[] { burst };
            adder.intrectFX.baseVisualFXes.Add(particles);
        }

        obj.AddComponent<DeviceNodeNames>().names = info.nodes;
        return adder;
    }

    /// <summary>
    /// Like a topping adder, but with a slot that holds the item, a timer, a looping effect and a
    /// signature of its own.
    /// </summary>
    private static SoueChefToppingAdder BuildSousChefStation(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var station = obj.AddComponent<SoueChefToppingAdder>();
        station.handPointerTransform = obj.Transform.Position;
        station.foodParent = obj.Transform.Position;
        station.soueChefSignature = Signature(info.signature, data);
        station.toppingSignature = Processes(info.recipes, data);
        // Falls back to the station's own signature, which is why that one is assigned first. The
        // effect mapper below uses the same key as the looks.
        var element = station.toppingSignature.Count > 0 ? station.toppingSignature[0].cookingElementToAdd.signature : station.soueChefSignature;
        station.gameobjectMapGroup = Looks(art, info, element, UpgradeType.COST);
        station.cookingDeviceSoundPlayer = obj.AddComponent<CookingDeviceSoundPlayer>();
        station.cookingDeviceSoundPlayer.cookingDeviceSoundType = (CookingDeviceSoundType)info.soundType;
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;

        // Slot, timer and item size are all divided by the art's scale, which their parent applies
        // again: an item scale of 0.8 on a device scaled by 2 becomes 0.4 here and shows at 0.8.
        var scale = obj.Transform.LocalScale;
        var slotObject = new SceneObject("Slot", obj);
        slotObject.Transform.LocalPosition = new Vector3(info.slotX / scale.X, info.slotY / scale.Y, 0f);
        var slot = slotObject.AddComponent<ToppingAdderFoodSlot>();
        slot.foodMapper = FoodMapCopy(slotObject, data, art.SortingLayerId, art.SortingOrder + 1, info.itemScale / scale.X);
        station.foodSlot = slot;
        station.worldUITimer = BuildTimer(obj, new Vector2(info.timerX / scale.X, info.timerY / scale.Y), art.SortingLayerId);

        var mapper = obj.AddComponent<SoueChefToppingAdderFXMapper>();
        mapper.mainElementSignature = element;
        mapper.upgradeType = UpgradeType.COST;
        var dust = obj.AddComponent<SoueChefParticleController>();
        // With an empty effect name the controller stays in place without particles assigned, so
        // the rows below still have something to refer to.
        if (Loop(slotObject, info.effect, art.SortingLayerId) is { } particles)
        {
            dust.particleSystems = new[] { particles };
        }

        // At least one row is made even for a piece without state art, so state 0 has an entry.
        // The rows all share one controller.
        var states = Math.Max(1, info.states.Count);
        for (var i = 0; i < states; i++)
        {
            mapper.mapUpgradeObjs.Add(new SCToppingAdderUpgradeFXMap { soueChefToppingAdderFXes = { dust } });
        }

        station.soueChefToppingAdderFXMapper = mapper;
        return station;
    }

    /// <summary>The sous-chef of a kitchen with stations, standing at the node nearest the first station (where he works); null without stations.</summary>
    public static SoueChef? BuildSousChef(SceneObject root, RestaurantTemplate template)
    {
        var stations = root.GetComponentsInChildren<SoueChefToppingAdder>(true);
        if (stations.Count == 0)
        {
            return null;
        }

        var obj = new SceneObject("SousChef", root);
        var at = stations[0].Transform.Position;
        // Squared distance sorts the same as distance and saves the root. A template without nodes
        // gives null, and he then starts at the station itself.
        var start = template.nodes.OrderBy(n => Vector2.DistanceSquared(new Vector2(n.x, n.y), new Vector2(at.X, at.Y))).FirstOrDefault();
        obj.Transform.Position = start != null ? new Vector3(start.x, start.y, 0f) : at;
        obj.Transform.LocalScale = new Vector3(SousChefScale, SousChefScale, 1f);
        var walker = obj.AddComponent<SoueChefPathFinder>();
        // He walks at four fifths of the chef's speed, so changing her speed changes his.
        walker.playerSpeed = ChefKitchenBuilder.WalkSpeed * 0.8f;
        walker.InitPathFinder();
        var souschef = obj.AddComponent<SoueChef>();
        // Walker and sous-chef refer to each other, so the walker is created first and gets its
        // back link below. Its node graph is still missing here and comes from WireSecondDevices.
        souschef.soueChefPathFinder = walker;
        souschef.characterTemplate = SoueChefCharacterTemplate.Create(Restaurant.WorldSortingLayer, ChefKitchenWiring.WalkHeights, ChefKitchenWiring.WalkOrders);
        walker.soueChef = souschef;
        // One sous-chef serves every station, and the link is kept on both sides; a station added
        // later must be joined both ways too.
        foreach (var station in stations)
        {
            station.soueChef = souschef;
            souschef.myToppingAdders.Add(station);
        }

        return souschef;
    }

    /// <summary>
    /// Takes the node look-up from Wire as a delegate, as that one holds the chef's graph. Run it
    /// once per kitchen: each run adds further colliders, buttons and markers to the same objects.
    /// </summary>
    private static void WireSecondDevices(SceneObject root, BasePlayer chef, Func<SceneObject, List<Node>> nodesOf)
    {
        foreach (var dispenser in root.GetComponentsInChildren<FoodDispenser>(true))
        {
            dispenser.player = chef;
            dispenser.interactableNodes.allowedInteractableNodes = nodesOf(dispenser.SceneObject);
            // The builders put the behaviour on the art's own object, so a renderer is there to
            // read.
            var layer = dispenser.GetComponent<SpriteRenderer>()!.SortingLayerId;
            // This covers the slots of every upgrade state, so a state switched to later already
            // has its chef and markers.
            foreach (var slot in dispenser.SceneObject.GetComponentsInChildren<DispenserFoodSlot>(true))
            {
                slot.player = chef;
                slot.playerActionMarker = MarkersAt(dispenser.SceneObject, slot.Transform.Position + new Vector3(0f, 0.9f, 0f), layer);
            }

            // An automatic machine is one button for the whole device, so the per-food marker rows
            // below are skipped.
            if (dispenser is AutoFoodDispenser auto)
            {
                Tappable(auto.SceneObject, auto.OnDeviceClick_Auto);
                continue;
            }

            if (dispenser is ManualFoodDispenser manual)
            {
                var marker = Tappable(manual.SceneObject, manual.OnClick);
                var group = manual.SceneObject.AddComponent<PlayerActionMarkerGroup>();
                // One holder per upgrade state, and at least one when the machine has no layouts.
                var states = Math.Max(1, manual.dispenserSlotGroup?.slotMapUpgradeInfos.Count ?? 1);
                for (var i = 0; i < states; i++)
                {
                    var holder = new PlayerActionMarkerHolder();
                    holder.playerActionMarkers.Add(marker);
                    for (var k = 1; k < manual.servableFoods.Count; k++)
                    {
                        // The first food uses the marker row from Tappable, shared by all states;
                        // each further food gets a new row per state. Three foods in two states
                        // make four extra rows, 1.0 and 2.0 units to the right of the first.
                        holder.playerActionMarkers.Add(MarkersAt(manual.SceneObject, marker.Transform.Position + new Vector3(k * TimerGap, 0f, 0f), layer));
                    }

                    group.markerHolder.Add(holder);
                }

                manual.playerActionMarkerGroup = group;
            }
        }

        foreach (var adder in root.GetComponentsInChildren<ToppingAdder>(true))
        {
            adder.player = chef;
            adder.playerActionMarker = Tappable(adder.SceneObject, adder.OnTapAdder);
            adder.interactableNodes.allowedInteractableNodes = nodesOf(adder.SceneObject);
        }

        foreach (var station in root.GetComponentsInChildren<SoueChefToppingAdder>(true))
        {
            station.player = chef;
            station.playerActionMarker = Tappable(station.SceneObject, station.OnTapToAddTopping);
            station.interactableNodes.allowedInteractableNodes = nodesOf(station.SceneObject);
            // The station and its slot each hold their own reference to the chef, so both are set.
            if (station.foodSlot != null)
            {
                station.foodSlot.player = chef;
            }
        }

        foreach (var souschef in root.GetComponentsInChildren<SoueChef>(true))
        {
            if (souschef.soueChefPathFinder != null)
            {
                // He walks on the chef's own graph, not a copy; a chef without a path finder
                // leaves him with null.
                souschef.soueChefPathFinder.travelNodeGraph = chef.playerPathFinder?.travelNodeGraph;
            }
        }
    }

    /// <summary>A row of hidden tap markers at a world point, beside the device in the hierarchy.</summary>
    private static PlayerActionMarker MarkersAt(SceneObject device, Vector3 position, int sortingLayer)
    {
        // The row hangs under the device's parent, so the device's scale does not stretch it and
        // switching off a slot does not hide it.
        var markers = new SceneObject($"{device.Name} Slot Markers", device.Transform.Parent?.SceneObject).AddComponent<PlayerActionMarker>();
        markers.Transform.Position = position;
        markers.markerDistance = ChefKitchenBuilder.MarkerGap;
        for (var i = 0; i < ChefKitchenBuilder.MarkerCount; i++)
        {
            var mark = new SceneObject($"{device.Name} Slot Mark {i}", markers.SceneObject).AddComponent<SpriteRenderer>();
            mark.Sprite = Sprites.Get(ChefKitchenBuilder.MarkerArt);
            mark.SortingLayerId = sortingLayer;
            // Well above the timers, which use orders 50 to 54, so markers are not covered by them
            // on the same layer.
            mark.SortingOrder = 800;
            mark.SceneObject.SetActive(false);
            markers.actionMarks.Add(mark);
        }

        return markers;
    }

    // A slot's effect: the working particles while it fills, a sparkle when its item is ready.
    private static FoodDispenserFX SlotEffect(SceneObject slot, string preset, int sortingLayer)
    {
        var fx = slot.AddComponent<DispenserParticleController>();
        // An empty preset yields no working particles, and that array is then left as the
        // controller made it. The ready sparkle has a fixed preset, so it is always created.
        if (Loop(slot, preset, sortingLayer) is { } working)
        {
            fx.onCookStart = new[] { working };
        }

        if (Burst(slot, ReadySparklePreset, sortingLayer) is { } ready)
        {
            fx.onCooked = new[] { ready };
        }

        return fx;
    }

    /// <summary>
    /// Loop and Burst differ only in the name of the child object; how the particles run comes from
    /// the preset file.
    /// </summary>
    private static ParticleSystem? Loop(SceneObject parent, string preset, int sortingLayer) => Particles(parent, "Working FX", preset, sortingLayer);

    private static ParticleSystem? Burst(SceneObject parent, string preset, int sortingLayer) => Particles(parent, "Burst FX", preset, sortingLayer);

    private static ParticleSystem? Particles(SceneObject parent, string name, string preset, int sortingLayer)
    {
        // Checked before anything is created, so a piece without an effect gets no empty child
        // object. Callers must handle the null.
        if (preset.Length == 0)
        {
            return null;
        }

        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        ParticlePreset.Apply(system, preset);
        // Set after the preset is applied, so the device's layer is the one that stays.
        system.SortingLayerId = sortingLayer;
        return system;
    }
}
