/*
 * Builds one customer template per entry in Kinds. Create wraps Build in a Template; Build first
 * lets CustomerTemplate assemble the common customer with the kind's component and skin, then adds
 * the tell badge and switches on the component's type to attach props and settings. The order
 * matters: PerSlot hangs props on the order slots and AddCountdownBar on the bubble's back, both
 * made by CustomerTemplate. Kinds that match no case get just the skin and the badge.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The templates of the customer kinds: the regular customer's template on the kind's component, in the kind's
/// own skin, with a tell badge beside the head and the props the kind's rule shows (menu cards, thinking clouds,
/// placeholder dishes, the countdown bar).
/// </summary>
public static class CustomerKindTemplates
{
    private const string Art = "art/characters/customer/";

    public const float TellSize = 0.8f;
    public const float PropWidth = 0.8f;

    /// <summary>Beside the head, on the side away from the patience bar.</summary>
    public static readonly Vector3 TellOffset = new(1.0f, 3.45f, 0f);

    public sealed record Kind(CustomerType Type, string Key, Func<SceneObject, BaseCustomer> Add);

    /// <summary>
    /// A Key needs a matching skin and badge picture: "rich" leads to the skin kind-rich and to
    /// tells/customer-tell-rich.svg.
    /// </summary>
    public static readonly IReadOnlyList<Kind> Kinds = new Kind[]
    {
        new(CustomerType.PATIENT_CUSTOMER, "patient", r => r.AddComponent<PatientCustomer>()),
        new(CustomerType.IMPATIENT_CUSTOMER, "impatient", r => r.AddComponent<ImpatientCustomer>()),
        new(CustomerType.RICH_CUSTOMER, "rich", r => r.AddComponent<RichCustomer>()),
        new(CustomerType.FUN_CUSTOMER, "fun", r => r.AddComponent<FunCustomer>()),
        new(CustomerType.PICKY_CUSTOMER, "picky", r => r.AddComponent<PickyCustomer>()),
        new(CustomerType.INDECISIVE_CUSTOMER, "indecisive", r => r.AddComponent<IndecisiveCustomer>()),
        new(CustomerType.HUNGRY_CUSTOMER, "hungry", r => r.AddComponent<HungryCustomer>()),
        new(CustomerType.FORGETFUL_CUSTOMER, "forgetful", r => r.AddComponent<ForgetfullCustomer>()),
        new(CustomerType.LOYAL_CUSTOMER, "loyal", r => r.AddComponent<LoyalCustomer>()),
        new(CustomerType.ONLY_DRINKS_CUSTOMER, "drink", r => r.AddComponent<OnlyDrinkCustomer>()),
        new(CustomerType.ONLY_SNACKS_CUSTOMER, "snack", r => r.AddComponent<OnlySnackCustomer>()),
        new(CustomerType.ANNOYING_CUSTOMER, "annoying", r => r.AddComponent<AnnoyingCustomer>()),
    };

    public static string SkinOf(Kind kind) => $"kind-{kind.Key}";

    public static string TellArtOf(Kind kind) => $"{Art}tells/customer-tell-{kind.Key}.svg";

    public static Template Create(Kind kind) => new($"Customer {kind.Key}", () => Build(kind));

    /// <summary>One data row per kind.</summary>
    public static IEnumerable<CustomerPrefabData> PrefabDatas(int maxInstance) =>
        Kinds.Select(k => new CustomerPrefabData { customerPrefab = Create(k), customerType = k.Type, maxInstance = maxInstance });

    private static SceneObject Build(Kind kind)
    {
        var root = CustomerTemplate.Build($"Customer {kind.Key}", SkinOf(kind), kind.Add);
        var customer = root.GetComponent<BaseCustomer>()!;
        var layer = SortingLayer.Define(Restaurant.WorldSortingLayer);
        AddTell(root, customer, kind, layer);
        // The switch looks at the component, not at kind.Type, so a kind whose Add returns another
        // class gets that class's props.
        switch (customer)
        {
            case PickyCustomer picky:
                picky.orderFlipTime = 5f;
                // Lists from PerSlot follow the order of customerFoodOrderSlots, so card i belongs
                // to slot i.
                picky.menuCardAnimators.AddRange(PerSlot(customer, "Menu Card", $"{Art}props/customer-menu-card.svg", layer, 5).Select(o => o.AddComponent<Animator>()));
                picky.secondPopupBG = AddCountdownBar(customer, layer);
                break;
            case IndecisiveCustomer indecisive:
                indecisive.menuCardAnimators.AddRange(PerSlot(customer, "Menu Card", $"{Art}props/customer-menu-card.svg", layer, 5).Select(o => o.AddComponent<Animator>()));
                break;
            case ForgetfullCustomer forgetful:
                forgetful.curveTime = 4f;
                forgetful.loadingObjects.AddRange(PerSlot(customer, "Thinking", $"{Art}props/customer-thinking.svg", layer, 3));
                forgetful.foodShowCurves.AddRange(ForgetfulCurves(customer.customerFoodOrderSlots.Count));
                break;
            case LoyalCustomer loyal:
                loyal.emptyDishes.AddRange(PerSlot(customer, "Dish", $"{Art}props/customer-dish-any.svg", layer, 2));
                loyal.emptyDishSize = PropWidth;
                break;
            case OnlyDrinkCustomer drinks:
                drinks.drinkDishes.AddRange(PerSlot(customer, "Dish", $"{Art}props/customer-dish-drink.svg", layer, 2));
                drinks.drinkDishSize = PropWidth;
                break;
            case OnlySnackCustomer snacks:
                snacks.snackDishes.AddRange(PerSlot(customer, "Dish", $"{Art}props/customer-dish-snack.svg", layer, 2));
                snacks.snackDishSize = PropWidth;
                break;
            case ImpatientCustomer impatient:
                impatient.startingMood = 0.5f;
                break;
        }

        return root;
    }

    /// <summary>Both the holder and the badge take the facing, so the badge moves side but is never drawn mirrored.</summary>
    private static void AddTell(SceneObject root, BaseCustomer customer, Kind kind, int layer)
    {
        var side = new SceneObject("Tell Side", root);
        var tell = new SceneObject("Tell", side);
        tell.Transform.LocalPosition = TellOffset;
        var sprite = tell.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(TellArtOf(kind));
        // Scales by width alone to 0.8 units: a picture 1.6 wide gets 0.5. The floor of 0.01 keeps
        // a zero-width picture from dividing by zero.
        var scale = TellSize / MathF.Max(sprite.Sprite.Size.X, 0.01f);
        tell.Transform.LocalScale = new Vector3(scale, scale, 1f);
        sprite.SortingLayerId = layer;
        sprite.SortingOrder = CustomerTemplate.BubbleOrder - 1;
        customer.objectsToMultiplyDirectionScale.Add(side);
        customer.objectsToMultiplyDirectionScale.Add(tell);
    }

    /// <summary>One prop per order slot, over the slot (so it follows the layout), hidden until the kind shows it.</summary>
    private static List<SceneObject> PerSlot(BaseCustomer customer, string name, string art, int layer, int orderAboveBubble)
    {
        var made = new List<SceneObject>();
        foreach (var slot in customer.customerFoodOrderSlots)
        {
            var prop = new SceneObject(name, slot.SceneObject);
            var sprite = prop.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprites.Get(art);
            // The longer side is fitted to 0.8, so a 1 by 2 picture gets 0.4 and ends up 0.4 by
            // 0.8.
            var scale = PropWidth / MathF.Max(MathF.Max(sprite.Sprite.Size.X, sprite.Sprite.Size.Y), 0.01f);
            prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
            sprite.SortingLayerId = layer;
            // The orders above the bubble are shared with the template: the food picture uses +2
            // and the tick +4, so menu cards at +5 cover both and thinking clouds at +3 lie
            // between them.
            sprite.SortingOrder = CustomerTemplate.BubbleOrder + orderAboveBubble;
            prop.SetActive(false);
            made.Add(prop);
        }

        return made;
    }

    /// <summary>A plum bar at the bubble's start; its height counts down from 2 and the holder scales it to the bubble.</summary>
    private static SpriteRenderer AddCountdownBar(BaseCustomer customer, int layer)
    {
        // Entry 0 is the Back renderer that BuildBubble adds, and its parent is Bubble Back, which
        // carries the facing. Hanging the bar there mirrors it with the bubble; putting another
        // renderer first in the list or reparenting this one would misplace the bar.
        var back = customer.orderBGSizeSetter!.targetSpriteRendererList[0].Transform.Parent!.SceneObject;
        var holder = new SceneObject("Countdown", back);
        holder.Transform.LocalPosition = new Vector3(-0.22f, -CustomerTemplate.BubbleHeight * 0.5f + 0.08f, 0f);
        // At its start height of 2 the bar is 1.1 units tall and runs from -0.545 to 0.555, inside
        // the bubble's half height of 0.625.
        holder.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        var art = Sprites.Get("art/ui/mood-bar-fill.svg");
        var bar = new SceneObject("Bar", holder).AddComponent<SpriteRenderer>();
        // The pivot sits at the foot, so a shrinking height lowers the top and leaves the foot in
        // place. A new Sprite over the same texture carries it, so the loaded one keeps its own
        // pivot.
        bar.Sprite = new Sprite(art.Texture, art.Rect, new Vector2(0.5f, 0f), art.PixelsPerUnit, art.Border, art.Name);
        bar.DrawMode = SpriteDrawMode.Sliced;
        bar.Size = new Vector2(0.3f, PickyCustomer.FlipStartHeight);
        bar.Color = Color.FromBytes(0x9B, 0x6B, 0xDB);
        bar.SortingLayerId = layer;
        bar.SortingOrder = CustomerTemplate.BubbleOrder + 1;
        return bar;
    }

    /// <summary>Each slot forgets on its own beat: slot k shows for half the cycle, starting a quarter later than slot k - 1.</summary>
    private static IEnumerable<Curve> ForgetfulCurves(int slots)
    {
        for (var k = 0; k < slots; k++)
        {
            // Starts wrap after four slots, so slot 4 would share slot 0's beat.
            var start = k * 0.25f % 1f;
            var curve = new Curve();
            // Twenty steps make 21 keys, 0.05 apart, both ends included. The phase at t 1 equals
            // the phase at t 0, so the cycle ends on the value it began with.
            for (var step = 0; step <= 20; step++)
            {
                var t = step / 20f;
                // Adding 1 keeps the remainder from going negative before the slot's start. Slot 1
                // starts at 0.25: t 0 gives phase 0.75 and value 0, t 0.25 gives phase 0 and value
                // 1, t 0.75 gives phase 0.5 and value 0 again.
                var phase = (t - start + 1f) % 1f;
                curve.AddKey(t, phase < 0.5f ? 1f : 0f);
            }

            yield return curve;
        }
    }
}
