/*
 * Turns drawn kitchen pieces into working devices in two steps. Build picks a builder by the
 * piece's kind, and that builder adds behaviours, a slot, looks and effects to the art's own scene
 * object, keeping walk node names aside as text. Wire runs later, when the chef and her node graph
 * exist: it searches the hierarchy for those behaviours, resolves the names and adds colliders,
 * buttons and markers. Wire is meant to run once per kitchen, since each run adds these again. The
 * small helpers at the end are shared with the other device kinds, and they accept null restaurant
 * data.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Builds the working devices of a kitchen template (cookers, ingredient boxes, the dustbin) on their drawn
/// pieces, and once the chef exists gives each its tap button, markers and nodes. Devices of other kinds stay
/// plain <see cref="KitchenDevice"/>s.
/// </summary>
public static partial class KitchenDeviceBuilder
{
    public const string TimerBackArt = "art/kitchen/honeycrumb/timer-back.svg";
    public const string TimerCookArt = "art/kitchen/honeycrumb/timer-fill-cook.svg";
    public const string TimerBurnArt = "art/kitchen/honeycrumb/timer-fill-burn.svg";
    public const string TimerKnobArt = "art/kitchen/honeycrumb/timer-knob.svg";
    public const string BurnWarningArt = "art/kitchen/honeycrumb/burn-warning.svg";
    public const string BurnBlastArt = "art/kitchen/honeycrumb/burn-blast.svg";
    /// <summary>
    /// Base of the timer's drawing order: back plate 50, arc 51, knob 52, burn warning 53, blast
    /// 54. Raising one part means checking the others.
    /// </summary>
    public const int TimerOrder = 50;

    /// <summary>The device behaviour for a piece of a known kind; null for a plain device.</summary>
    public static Behaviour? Build(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data) => info.kind switch
    {
        "cooker" => BuildCooker(art, info, data),
        "ingredient" => BuildIngredient(art, info, data),
        "dustbin" => BuildDustbin(art, info, data),
        "tray" => BuildTray(art, info, data),
        "sidedish" => BuildSideDishCounter(art, info, data),
        "auto_dispenser" => BuildDispenser<AutoFoodDispenser>(art, info, data),
        "manual_dispenser" => BuildDispenser<ManualFoodDispenser>(art, info, data),
        "juicer" => BuildJuicer(art, info, data),
        "topping_adder" => BuildToppingAdder(art, info, data),
        "souschef_station" => BuildSousChefStation(art, info, data),
        "topping_maker" => BuildToppingMaker(art, info, data),
        _ => null,
    };

    /// <summary>After the chef is built: taps, markers, nodes and the chef for every working device under <paramref name="root"/>.</summary>
    public static void Wire(SceneObject root, BasePlayer chef)
    {
        // Null when the chef has no path finder; devices then get empty node lists, and the rest
        // of the wiring still runs.
        var graph = chef.playerPathFinder?.travelNodeGraph;
        // Node names are matched in the order the piece lists them, and names the graph lacks are
        // dropped: "a", "x", "b" on a graph with a and b gives a, b. Each call makes a new list,
        // so devices do not share one.
        List<Node> NodesOf(SceneObject device) =>
            device.GetComponent<DeviceNodeNames>() is { } names && graph != null
                ? names.names.Select(n => graph.nodes.Find(node => node.Name == n)).OfType<Node>().ToList()
                : new List<Node>();

        foreach (var cooker in root.GetComponentsInChildren<FoodCooker>(true))
        {
            cooker.player = chef;
            cooker.playerActionMarker = Tappable(cooker.SceneObject, cooker.OnTapRun);
            cooker.interactableNodes.allowedInteractableNodes = NodesOf(cooker.SceneObject);
            // The slot keeps its own reference to the chef, separate from the cooker's.
            if (cooker.foodSlot != null)
            {
                cooker.foodSlot.player = chef;
            }
        }

        foreach (var box in root.GetComponentsInChildren<BaseIngredient>(true))
        {
            box.player = chef;
            box.playerActionMarker = Tappable(box.SceneObject, box.OnIngredientButtonTap);
            box.interactableNodes.allowedInteractableNodes = NodesOf(box.SceneObject);
        }

        foreach (var tray in root.GetComponentsInChildren<FoodTray>(true))
        {
            tray.player = chef;
            tray.interactableNodes.allowedInteractableNodes = NodesOf(tray.SceneObject);
            // A tray is tapped through its slot: the markers are stored there, and a tray without
            // a slot gets no collider or button.
            if (tray.foodTrayFoodSlot != null)
            {
                tray.foodTrayFoodSlot.player = chef;
                tray.foodTrayFoodSlot.playerActionMarker = Tappable(tray.SceneObject, tray.OnTapSlot);
            }
        }

        foreach (var counter in root.GetComponentsInChildren<SideDishCounter>(true))
        {
            // A counter needs a button per dish, so it does not go through Tappable like the
            // single-button devices.
            WireSideDishCounter(counter, chef, NodesOf(counter.SceneObject));
        }

        // Bins get no walk nodes; BuildDustbin stores no node names for them either.
        foreach (var bin in root.GetComponentsInChildren<Dustbin>(true))
        {
            bin.player = chef;
            bin.playerActionMarker = Tappable(bin.SceneObject, bin.OnDustbinTap);
        }

        // The local look-up is passed along so the other device kinds resolve names against the
        // same graph.
        WireSecondDevices(root, chef, NodesOf);
        WireToppingMakers(root, chef);
    }

    /// <summary>
    /// Builds a cooker with one slot, its timer and the take-out puffs. The signature comes first
    /// because looks and effects are keyed by it, and the effect mapper must exist before
    /// TakeOutPuffs fills it.
    /// </summary>
    private static FoodCooker BuildCooker(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var cooker = obj.AddComponent<FoodCooker>();
        cooker.deviceSignature = Signature(info.signature, data);
        cooker.handPointerTransform = obj.Transform.Position;
        cooker.deviceParent = obj.Transform.Position;
        // The template's number is the enum's own value, so reordering the enum would change what
        // existing templates mean.
        cooker.foodCookerType = (FoodCookerType)info.cookerType;
        cooker.foodCookerSignatures = Processes(info.recipes, data);
        // Spoiling rules use the same process look-up as recipes; names that aren't found are left
        // out of either list.
        cooker.spoiledFoodSignature = Processes(info.spoilRules, data);
        cooker.visualMapGroup = Looks(art, info, cooker.deviceSignature, UpgradeType.NONE);
        cooker.cookingDeviceSoundPlayer = obj.AddComponent<CookingDeviceSoundPlayer>();
        cooker.cookingDeviceSoundPlayer.cookingDeviceSoundType = CookingDeviceSoundType.Freezer;
        cooker.foodCookerFXMapper = obj.AddComponent<FoodCookerFXMapper>();
        cooker.foodCookerFXMapper.mainElementSignature = cooker.deviceSignature;
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;

        var slotObject = new SceneObject("Slot", obj);
        // Offsets here are in the device's own scaled units and are not divided by its scale,
        // unlike the layout slots of dispensers: slotX 0.5 on art scaled by 2 lies 1 unit from the
        // centre. The timer and item scale below follow the same rule.
        slotObject.Transform.LocalPosition = new Vector3(info.slotX, info.slotY, 0f);
        var slot = slotObject.AddComponent<FoodCookerFoodSlot>();
        // One order above the device's art, so the food is drawn on top of it.
        slot.foodMapper = FoodMapCopy(slotObject, data, art.SortingLayerId, art.SortingOrder + 1, info.itemScale);
        cooker.foodSlot = slot;
        cooker.worldUITimer = BuildTimer(obj, new Vector2(info.timerX, info.timerY), art.SortingLayerId);
        // At least one state is passed, so a cooker without state art still gets its puffs.
        TakeOutPuffs(cooker, slotObject, art.SortingLayerId, Math.Max(1, info.states.Count));
        return cooker;
    }

    public const string CookedPuffEffect = "particles/sparkle-burst.json";
    public const string BurntPuffEffect = "particles/smoke-puff.json";

    /// <summary>A puff as an item leaves the cooker: sparkles for a cooked one, smoke for a burnt one; in every upgrade state.</summary>
    private static void TakeOutPuffs(FoodCooker cooker, SceneObject slotObject, int sortingLayer, int states)
    {
        // Makes one particle child under the slot, so the puff appears where the item was.
        Pantrywick.Engine.Particles.ParticleSystem Puff(string name, string preset)
        {
            var system = new SceneObject(name, slotObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
            Pantrywick.Engine.Particles.ParticlePreset.Apply(system, preset);
            system.SortingLayerId = sortingLayer;
            return system;
        }

        var puffs = slotObject.AddComponent<FoodCookerCookingParticleController>();
        puffs.cookedParticle = new[] { Puff("Cooked Puff", CookedPuffEffect) };
        puffs.burnedParticle = new[] { Puff("Burnt Puff", BurntPuffEffect) };
        for (var i = 0; i < states; i++)
        {
            // Every state's row refers to the same controller, so an upgrade changes the art but
            // not the puffs. The mapper is non-null because BuildCooker assigns it before calling
            // here.
            cooker.foodCookerFXMapper!.mapUpgradeObjs.Add(new FoodCookerSlotUpgradeFXMap { slotFoodCookerFXes = { puffs } });
        }
    }

    /// <summary>
    /// Builds a box that hands out one raw element on a tap. The squash and looks are set here; the
    /// tap itself comes in Wire.
    /// </summary>
    private static BaseIngredient BuildIngredient(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var box = obj.AddComponent<BaseIngredient>();
        box.handPointerTransform = obj.Transform.Position;
        box.foodParent = obj.Transform.Position;
        // An element missing from the food data is replaced by a bare one that carries just the
        // signature, so the looks below still have a key.
        box.baseIngredientSignature = data?.restaurantFoodData.GetCookingElement(info.element) ?? new CookingElement { signature = Signature(info.element, data) };
        box.servableTypeOfIngredient = (ServableType)info.servableType;
        box.gameobjectMapGroup = Looks(art, info, box.baseIngredientSignature.signature, UpgradeType.COST);
        box.intrectFX = Squash(obj);
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;
        return box;
    }

    private static Dustbin BuildDustbin(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var bin = obj.AddComponent<Dustbin>();
        bin.handPointerTransform = obj.Transform.Position;
        // Unknown ids are kept as plain signatures, unlike recipes, which are dropped when not
        // found; the list therefore has one entry per id.
        bin.burnSignatures = info.burnSignatures.Select(id => Signature(id, data)).ToList();
        bin.intrectFX = Squash(obj);
        return bin;
    }

    /// <summary>
    /// Builds a tray with a single slot and no timer. Its slot offset and item scale are in the
    /// art's scaled units, as on a cooker.
    /// </summary>
    private static FoodTray BuildTray(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var tray = obj.AddComponent<FoodTray>();
        tray.traySignature = Signature(info.signature, data);
        tray.handPointerTransform = obj.Transform.Position;
        tray.trayParent = obj.Transform.Position;
        tray.intrectFX = Squash(obj);
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;
        var slotObject = new SceneObject("Slot", obj);
        slotObject.Transform.LocalPosition = new Vector3(info.slotX, info.slotY, 0f);
        var slot = slotObject.AddComponent<FoodTrayFoodSlot>();
        slot.foodMapper = FoodMapCopy(slotObject, data, art.SortingLayerId, art.SortingOrder + 1, info.itemScale);
        tray.foodTrayFoodSlot = slot;
        return tray;
    }

    private static SideDishCounter BuildSideDishCounter(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        var obj = art.SceneObject;
        var counter = obj.AddComponent<SideDishCounter>();
        counter.counterSignature = Signature(info.signature, data);
        counter.parent = obj;
        // Dishes the data doesn't know are left out, and the remaining count decides how many tap
        // areas the counter is split into.
        counter.sideDishSignatures = info.dishes.Select(id => data?.restaurantFoodData.GetServable(id)).OfType<SingleServable>().ToList();
        // The first dish keys the looks and effects of the whole counter, so the dish order in the
        // template matters.
        var first = counter.sideDishSignatures.Count > 0 ? counter.sideDishSignatures[0].signature : new Signature(string.Empty);
        counter.gameobjectMapGroup = Looks(art, info, first, UpgradeType.COST);

        // Every dish squashes the counter; one row per look, so each upgrade state plays it.
        var fx = obj.AddComponent<SideDishCounterFXMapper>();
        fx.mainElementSignature = first;
        fx.upgradeType = UpgradeType.COST;
        // The returned player isn't needed: it sits on the counter's object, and that object is
        // what the rows below refer to.
        Squash(obj);
        for (var state = 0; state < Math.Max(1, info.states.Count); state++)
        {
            var row = new MapUpgradeInfo();
            // The same object is repeated once per dish, so a look-up by dish index finds it:
            // three dishes and two states give two rows of three references.
            row.upgradeObjects.AddRange(Enumerable.Repeat(obj, counter.sideDishSignatures.Count));
            fx.mapUpgradeObjs.Add(row);
        }

        counter.sideDishCounterFXMapper = fx;
        obj.AddComponent<DeviceNodeNames>().names = info.nodes;
        return counter;
    }

    // The counter's width is shared out among its dishes, left to right: a tap button and a row of markers each.
    private static void WireSideDishCounter(SideDishCounter counter, BasePlayer chef, List<Node> nodes)
    {
        counter.player = chef;
        var obj = counter.SceneObject;
        var art = obj.GetComponent<SpriteRenderer>()!;
        // Pixels divided by pixels per unit give the unscaled size: a 300 by 100 sprite at 100 per
        // unit is 3 by 1. Without a sprite it falls back to 1 by 1.
        var size = art.Sprite is { } sprite ? new Vector2(sprite.Rect.Width, sprite.Rect.Height) / sprite.PixelsPerUnit : Vector2.One;
        var count = counter.sideDishSignatures.Count;
        // The three lists are matched to dishes by index, so they are emptied before being filled
        // in step.
        counter.playerActionMarker.Clear();
        counter.interactableNodes.Clear();
        counter.handPointerTransform.Clear();
        for (var i = 0; i < count; i++)
        {
            // A for loop has one shared variable, so a handler that captured i would see its final
            // value; the copy keeps each button on its own dish.
            var index = i;
            var dish = new SceneObject($"Dish {i}", obj);
            // Centre of share i, measured from the counter's middle. With width 3 and three
            // dishes: 3 * (0.5 / 3 - 0.5) = -1, then 0, then 1. Each collider is 1 wide, so they
            // meet without overlapping.
            dish.Transform.LocalPosition = new Vector3(size.X * ((i + 0.5f) / count - 0.5f), 0f, 0f);
            dish.AddComponent<BoxCollider2D>().Size = new Vector2(size.X / count, size.Y);
            dish.AddComponent<InputButton>().voidEventToCall.Add(() => counter.OnDishTap(index));
            var markers = ChefKitchenBuilder.AddMarkers(art);
            // Takes the dish's x but keeps the height AddMarkers chose for the counter.
            markers.Transform.Position = new Vector3(dish.Transform.Position.X, markers.Transform.Position.Y, 0f);
            counter.playerActionMarker.Add(markers);
            // Each dish gets its own copy of the node list, so a change for one does not reach the
            // others.
            counter.interactableNodes.Add(new InteractableNodes { allowedInteractableNodes = new List<Node>(nodes) });
            counter.handPointerTransform.Add(dish.Transform.Position);
        }
    }

    /// <summary>The timer above a device: a back plate, the cooking and the burning arc, each with a knob at the arc's end, and the burn warning with its blast.</summary>
    public static WorldUITimer BuildTimer(SceneObject parent, Vector2 offset, int sortingLayer)
    {
        var obj = new SceneObject("Timer", parent);
        // The offset is in the parent's local units; callers whose offsets are in world units
        // divide by the parent's scale first.
        obj.Transform.LocalPosition = new Vector3(offset, 0f);
        var timer = obj.AddComponent<WorldUITimer>();
        timer.bgSpriteRenderer = Sprite(obj, "Back", TimerBackArt, sortingLayer, TimerOrder);

        var cook = new SceneObject("Cook", obj);
        timer.onCook = cook;
        timer.redererOfFillImage = Arc(cook, TimerCookArt, sortingLayer);
        timer.fillObjectEffectNormal = Knob(cook, sortingLayer);

        var burn = new SceneObject("Burn", obj);
        timer.onBurn = burn;
        timer.redererOfFillImageBurn = Arc(burn, TimerBurnArt, sortingLayer);
        timer.fillObjectEffectBurn = Knob(burn, sortingLayer);
        Sprite(burn, "Warning", BurnWarningArt, sortingLayer, TimerOrder + 3);
        // Burn and blast start hidden while the cooking arc stays on, so switching on the timer
        // object shows the cooking look first.
        burn.SetActive(false);

        var blastObject = new SceneObject("Blast", obj);
        var blast = blastObject.AddComponent<CommonTimerBlastAnimation>();
        blast.target = blastObject;
        blast.image = Sprite(blastObject, "Flash", BurnBlastArt, sortingLayer, TimerOrder + 4);
        blast.objectAnimationTime = 0.18f;
        // Grows from nothing to 1.15 at key 0.7, then settles at 1, which gives the flash a small
        // overshoot.
        blast.scaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.15f), new Keyframe(1f, 1f));
        timer.blastEffect = blast;
        blastObject.SetActive(false);
        // Switched off last, after the parts are built and assigned, so the whole timer stays
        // hidden until it is used.
        obj.SetActive(false);
        return timer;
    }

    private static SpriteRenderer Arc(SceneObject parent, string art, int sortingLayer)
    {
        var fill = Sprite(parent, "Fill", art, sortingLayer, TimerOrder + 1);
        // Each arc gets a material of its own, so setting the angle on one timer does not move the
        // arcs of others. The angle starts at a whole turn.
        fill.SharedMaterial = new Material("RadialArc");
        fill.Material!.SetFloat(WorldUITimer.ArcProperty, 360f);
        return fill;
    }

    // The engine turns counter-clockwise and the arc closes clockwise: a mirrored holder lets the knob follow the arc's end.
    private static SceneObject Knob(SceneObject parent, int sortingLayer)
    {
        var mirror = new SceneObject("Knob Mirror", parent);
        mirror.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var pivot = new SceneObject("Knob Pivot", mirror);
        var knob = Sprite(pivot, "Knob", TimerKnobArt, sortingLayer, TimerOrder + 2);
        // Under the mirror this x shows at +0.36, on the right. Turning the pivot 90 degrees
        // counter-clockwise takes the knob to (0, -0.36), the bottom, so on screen it has moved
        // clockwise.
        knob.Transform.LocalPosition = new Vector3(-0.36f, 0f, 0f);
        // The pivot is returned, not the knob: turning it swings the off-centre knob round the
        // circle.
        return pivot;
    }

    /// <summary>
    /// Makes a child at the parent's origin with a renderer on it; callers move it afterwards if
    /// needed.
    /// </summary>
    private static SpriteRenderer Sprite(SceneObject parent, string name, string art, int sortingLayer, int order)
    {
        var obj = new SceneObject(name, parent);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(art);
        renderer.SortingLayerId = sortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Puts a copy of the restaurant's food visual under a slot. Null when there is no data or no
    /// prefab, and the slot then has no food visual.
    /// </summary>
    private static FoodMapper? FoodMapCopy(SceneObject slot, RestaurantData? data, int sortingLayer, int order, float scale)
    {
        if (data?.foodMapPrefab is not { } template)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(template, slot.Transform);
        // Multiplies the prefab's own scale instead of replacing it: 0.5 in the prefab and 0.8
        // asked gives 0.4.
        copy.Transform.LocalScale *= scale;
        // The order is set on the group so the visual's parts are sorted as one; a prefab without
        // a group keeps its own sorting.
        if (copy.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingLayerId = sortingLayer;
            group.SortingOrder = order;
        }

        return copy.GetComponent<FoodMapper>();
    }

    private static VisualMapGroup Looks(SpriteRenderer art, KitchenPieceInfo info, Signature signature, UpgradeType type)
    {
        var group = art.SceneObject.AddComponent<VisualMapGroup>();
        // A piece without state art still gets a group, but an empty one, so its drawn sprite is
        // left as it is.
        if (info.states.Count == 0)
        {
            return group;
        }

        var assigner = art.SceneObject.AddComponent<SpriteAssignerMapInfoComponent>();
        assigner.mainElementSignature = signature;
        assigner.upgradeType = type;
        assigner.targetSpriteRenderer = art;
        // Sprites keep the order of info.states, so the list must run in upgrade order.
        assigner.upgradeSprites = info.states.Select(s => (Sprite?)Sprites.Get(s)).ToList();
        group.gameobjectMaps.Add(assigner);
        return group;
    }

    // A squash of the device's art on every use: wider and flatter, then back to its own scale.
    private static BunchFXPlayer Squash(SceneObject obj)
    {
        var bunch = obj.AddComponent<BunchFXPlayer>();
        // The curves hold absolute scales taken from this moment, so the device must have its
        // final scale before it is built; a later change would be overwritten when the clip plays.
        var scale = obj.Transform.LocalScale;
        // Goes to the squashed value, swings back past rest by 40 percent of the difference, then
        // rests. At scale 1 the width runs 1, 1.08, 0.968, 1 and the height 1, 0.9, 1.04, 1.
        Curve Bounce(float rest, float squashed) => new(new Keyframe(0f, rest), new Keyframe(0.08f, squashed), new Keyframe(0.2f, rest + (rest - squashed) * 0.4f), new Keyframe(0.3f, rest));
        var squash = new AnimationClip("Squash", 0.3f)
            .AddCurve(string.Empty, AnimatedProperty.ScaleX, Bounce(scale.X, scale.X * 1.08f))
            .AddCurve(string.Empty, AnimatedProperty.ScaleY, Bounce(scale.Y, scale.Y * 0.9f));
        var animator = obj.AddComponent<Animator>();
        // The clip names must match the play and reset names given to the effect below.
        animator.Controller = AnimatorController.FromClips($"{obj.Name} Feedback", new AnimationClip("Idle", 0f), squash);
        var fx = obj.AddComponent<AnimatorVisualFX>();
        fx.animator = animator;
        fx.animationToPlay = "Squash";
        fx.resetAnimation = "Idle";
        bunch.baseVisualFXes.Add(fx);
        return bunch;
    }

    /// <summary>
    /// Makes an object tappable over the area of its sprite and returns its markers. The size is
    /// measured once, so a sprite swapped in later does not resize it. The object must carry a
    /// SpriteRenderer, and each call adds another collider and button.
    /// </summary>
    private static PlayerActionMarker Tappable(SceneObject obj, Action tap)
    {
        var art = obj.GetComponent<SpriteRenderer>()!;
        var size = art.Sprite is { } sprite ? new Vector2(sprite.Rect.Width, sprite.Rect.Height) / sprite.PixelsPerUnit : Vector2.One;
        obj.AddComponent<BoxCollider2D>().Size = size;
        obj.AddComponent<InputButton>().voidEventToCall.Add(tap);
        return ChefKitchenBuilder.AddMarkers(art);
    }

    /// <summary>
    /// Prefers the restaurant's own signature and falls back to a new one made from the id, so the
    /// result is non-null even without data.
    /// </summary>
    private static Signature Signature(string id, RestaurantData? data) => data?.restaurantFoodData.GetSignature(id) ?? new Signature(id);

    /// <summary>
    /// Keeps the order of the names and drops the unknown ones, so the first entry is the first
    /// known recipe; the result is empty, not null, without data.
    /// </summary>
    private static List<CookingElementAddProcessConditions> Processes(List<string> names, RestaurantData? data) =>
        names.Select(n => data?.restaurantFoodData.GetCookingProcess(n)).OfType<CookingElementAddProcessConditions>().ToList();
}
