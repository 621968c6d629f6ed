using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

// The topping maker: portion slots per upgrade state, each slot its own tap point.
public static partial class KitchenDeviceBuilder
{
    /// <summary>The maker of the piece's first topping rule; without a rule (a content fault, reported on reading) a plain device.</summary>
    private static ToppingMaker? BuildToppingMaker(SpriteRenderer art, KitchenPieceInfo info, RestaurantData? data)
    {
        if (Processes(info.recipes, data).FirstOrDefault() is not { } rule)
        {
            return null;
        }

        var obj = art.SceneObject;
        var maker = obj.AddComponent<ToppingMaker>();
        maker.deviceSignature = Signature(info.signature, data);
        maker.handPointerTransform = obj.Transform.Position;
        maker.deviceParent = obj.Transform.Position;
        maker.toppingMakerTypeByProcess = info.cookerType == 1 ? ToppingMakerProcessType.AUTO_PROCESS : ToppingMakerProcessType.MANUAL_PROCESS;
        maker.toppingSignature = rule;
        maker.visualMapGroup = Looks(art, info, maker.deviceSignature, UpgradeType.NONE);
        maker.toppingMakerFX.Add(obj.AddComponent<ToppingMakerFX>());

        var slots = obj.AddComponent<SlotGroup>();
        slots.mainElementSignature = maker.deviceSignature;
        var buttons = obj.AddComponent<ButtonGroup>();
        buttons.buttonMapComponent = obj.AddComponent<ButtonMapComponent>();
        buttons.buttonMapComponent.mainElementSignature = maker.deviceSignature;

        // Layouts are in world units from the device's centre; the slots sit under the device's scaled art.
        var scale = obj.Transform.LocalScale;
        for (var state = 0; state < info.layouts.Count; state++)
        {
            var slotRow = new SlotMapUpgradeInfo();
            var buttonRow = new ButtonMapUpgradeInfo();
            foreach (var point in info.layouts[state].slots)
            {
                var index = slotRow.foodSlotsOfUpgrade.Count;
                var slot = LayoutSlot($"Portion {state}.{index}", art, point, info, data);
                slotRow.foodSlotsOfUpgrade.Add(slot);
                buttonRow.buttonMapEventInfos.Add(new ButtonMapEventInfo
                {
                    interactablePos = obj.Transform.Position + new Vector3(point.x, point.y, 0f),
                    quarnEvent = () => maker.OnTapPortion(index),
                });

                // Only the slots of the current state are switched on, at level start.
                slot.SceneObject.SetActive(false);
            }

            slots.slotMapUpgradeInfos.Add(slotRow);
            buttons.buttonMapComponent.buttonMapUpgradeInfos.Add(buttonRow);
        }

        maker.toppingMakerSlotGroup = slots;
        maker.toppingMakerButtonGroup = buttons;
        maker.worldUITimer = BuildTimer(obj, new Vector2(info.timerX / scale.X, info.timerY / scale.Y), art.SortingLayerId);
        return maker;
    }

    private static void WireToppingMakers(SceneObject root, BasePlayer chef)
    {
        foreach (var maker in root.GetComponentsInChildren<ToppingMaker>(true))
        {
            maker.player = chef;
            Tappable(maker.SceneObject, maker.OnClick);
            var layer = maker.GetComponent<SpriteRenderer>()!.SortingLayerId;
            foreach (var slot in maker.SceneObject.GetComponentsInChildren<DispenserFoodSlot>(true))
            {
                slot.player = chef;
                slot.playerActionMarker = MarkersAt(maker.SceneObject, slot.Transform.Position + new Vector3(0f, 0.9f, 0f), layer);
            }
        }
    }

    /// <summary>
    /// A dispenser-style food place at a layout point (world units from the device's centre, so it sits under the
    /// device's scaled art), with its food visual and the chef's hand point.
    /// </summary>
    private static DispenserFoodSlot LayoutSlot(string name, SpriteRenderer art, DevicePointInfo point, KitchenPieceInfo info, RestaurantData? data)
    {
        var scale = art.Transform.LocalScale;
        var slotObject = new SceneObject(name, art.SceneObject);
        slotObject.Transform.LocalPosition = new Vector3(point.x / scale.X, point.y / scale.Y, 0f);
        var slot = slotObject.AddComponent<DispenserFoodSlot>();
        slot.foodMapper = FoodMapCopy(slotObject, data, art.SortingLayerId, art.SortingOrder + 1, info.itemScale / scale.X);
        slot.handPointerTransform = slotObject.Transform.Position;
        return slot;
    }
}
