using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

/// <summary>
/// The test bakery with drinks: servables "coffee", "tea" and "juice" (one each), a machine record ("Machine",
/// type NONE, TIME 2 s in each of three states) and devices built from template pieces as the kitchen builds them.
/// </summary>
public static class SecondDevices
{
    public static void AddDrinks(DeviceKitchen k)
    {
        foreach (var id in new[] { "coffee", "tea", "juice", "machine", "station" })
        {
            k.Food.signatures.Add(new Signature(id, 0));
        }

        foreach (var id in new[] { "coffee", "tea", "juice" })
        {
            k.Food.servablesOfRestaurant.Add(new SingleServable { id = id, signature = k.Sig(id), servableType = ServableType.BEVERAGE, cost = 5, authoredCost = 5 });
        }

        k.Content.upgradeInfo.upgradables.Add(Pantrywick.Game.Tests.Content.KitchenScope.Upgradable("Machine", 0, [k.Sig("machine")], UpgradeType.TIME, (2, 0, 0), (2, 10, 0), (2, 20, 0)));
        k.Manager.upgradeStateData = new UpgradeStateData(k.Content.upgradeInfo, 1, 1);
        k.Gameplay.gameplayState = GameplayState.PLAYING;
    }

    /// <summary>A dispenser piece at the origin: one layout per entry of <paramref name="slotsPerState"/>, each slot filled with servable 0 unless <paramref name="foodOfSlot"/> says otherwise; a button per servable.</summary>
    public static T Dispenser<T>(DeviceKitchen k, string kind, string[] servables, int[] slotsPerState, Func<int, int>? foodOfSlot = null, string input = "")
        where T : FoodDispenser
    {
        var info = new KitchenPieceInfo { name = kind, signature = "machine", kind = kind, servables = servables.ToList(), element = input };
        foreach (var count in slotsPerState)
        {
            var layout = new DeviceLayoutInfo();
            for (var i = 0; i < count; i++)
            {
                layout.slots.Add(new DevicePointInfo { x = i, y = 0f, food = foodOfSlot?.Invoke(i) ?? 0 });
            }

            for (var i = 0; i < servables.Length; i++)
            {
                layout.buttons.Add(new DevicePointInfo { x = i, y = 1f, food = i });
            }

            info.layouts.Add(layout);
        }

        var dispenser = (T)Build(k, info);
        dispenser.player = k.Chef;
        foreach (var slot in dispenser.SceneObject.GetComponentsInChildren<DispenserFoodSlot>(true))
        {
            slot.player = k.Chef;
            slot.playerActionMarker = Marker(slot.SceneObject);
        }

        if (dispenser is ManualFoodDispenser manual)
        {
            var group = manual.SceneObject.AddComponent<PlayerActionMarkerGroup>();
            for (var state = 0; state < slotsPerState.Length; state++)
            {
                var holder = new PlayerActionMarkerHolder();
                for (var i = 0; i < servables.Length; i++)
                {
                    holder.playerActionMarkers.Add(Marker(manual.SceneObject));
                }

                group.markerHolder.Add(holder);
            }

            manual.playerActionMarkerGroup = group;
        }

        return dispenser;
    }

    public static Behaviour Build(DeviceKitchen k, KitchenPieceInfo info)
    {
        using var build = Runtime.BeginBuild();
        var obj = new SceneObject(info.name);
        var art = obj.AddComponent<SpriteRenderer>();
        art.Sprite = Sprites.Get(KitchenDeviceBuilder.TimerBackArt);
        return KitchenDeviceBuilder.Build(art, info, k.Content)!;
    }

    /// <summary>A marker with three marks, as the kitchen gives each tap target.</summary>
    public static PlayerActionMarker Marker(SceneObject parent)
    {
        var marker = new SceneObject("Marker", parent).AddComponent<PlayerActionMarker>();
        for (var i = 0; i < 3; i++)
        {
            var mark = new SceneObject($"Mark {i}", marker.SceneObject).AddComponent<SpriteRenderer>();
            mark.SceneObject.SetActive(false);
            marker.actionMarks.Add(mark);
        }

        return marker;
    }

    /// <summary>Gives the chef a step queue; her walks (she has no walker here) are skipped by <see cref="Arrive"/>.</summary>
    public static void QueueSteps(DeviceKitchen k) => k.Chef.playerActionHandler ??= k.Chef.SceneObject.AddComponent<PlayerActionHandler>();

    /// <summary>Runs the chef's queued steps in order, as if she had walked to each place.</summary>
    public static void Arrive(DeviceKitchen k)
    {
        var handler = k.Chef.playerActionHandler!;
        while (handler.playerActions.Count > 0)
        {
            var action = handler.playerActions[0];
            handler.playerActions.RemoveAt(0);
            if (!action.isWait)
            {
                action.actionToPerform?.Invoke();
            }
        }

        handler.actionState = ActionState.IDLE;
    }

    public static void Frames(DeviceKitchen k, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            k.Game.Host.RunFrame();
        }
    }
}

/// <summary>Counts the calls a dispenser makes on one slot's effects.</summary>
public sealed class RecordingDispenserFX : FoodDispenserFX
{
    public int begins;
    public int completes;

    public override void OnFoodCook_Begin() => begins++;

    public override void OnFoodCook_Complete() => completes++;
}
