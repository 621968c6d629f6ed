using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A device's food slot: a tap walks the chef to the slot and runs its step (by default: hand the item to
/// the chef). Emptying it tells the device.
/// </summary>
public class DeviceFoodSlot : BaseFoodSlot
{
    public PlayerActionMarker? playerActionMarker;
    public Action? actionToCallOnFoodSlotEmpty;
    public Action<DeviceFoodSlot>? actionToCallOnFoodSlotEmptyWithSlot;
    public Action? actionToCallOnFoodSlotTap;
    public Action<DeviceFoodSlot>? actionToCallOnFoodSlotTapWithFoodSlot;

    /// <summary>The chef this slot hands to; the level's chef when unset.</summary>
    public BasePlayer? player;

    protected BasePlayer? Player => ChefTap.ChefOf(player);

    public virtual void Init(Signature? signatureOfHolder, Action? actionToCallOnFoodSlotEmpty, Action? actionToCallOnFoodSlotTap)
    {
        base.Init(signatureOfHolder);
        this.actionToCallOnFoodSlotEmpty = actionToCallOnFoodSlotEmpty;
        this.actionToCallOnFoodSlotTap = actionToCallOnFoodSlotTap ?? GetFoodToPlayer;
    }

    public virtual void InitActionToCallOnFoodSlotEmptyWithSlot(Action<DeviceFoodSlot>? action)
    {
    }

    public virtual void InitActionToCallOnFoodSlotWithSlot(Action<DeviceFoodSlot>? action) => actionToCallOnFoodSlotTapWithFoodSlot = action;

    /// <summary>The default step: the item to the chef when a hand is free, else "WrongAction".</summary>
    public void GetFoodToPlayer()
    {
        var chef = Player;
        if (IsEmpty() || chef == null || !chef.CanHandFood())
        {
            ChefTap.Refuse();
            return;
        }

        chef.HandFood(food!);
        Empty();
    }

    public override void Empty()
    {
        base.Empty();
        actionToCallOnFoodSlotEmpty?.Invoke();
        actionToCallOnFoodSlotEmptyWithSlot?.Invoke(this);
    }

    public void OnMarkAction() => playerActionMarker?.OnMarkAction();

    public virtual void OnCheckForFoodGet()
    {
    }

    /// <summary>The slot's step, run when the chef arrives.</summary>
    public virtual void CheckForFoodSlotTapAction()
    {
        actionToCallOnFoodSlotTapWithFoodSlot?.Invoke(this);
        actionToCallOnFoodSlotTap?.Invoke();
    }

    /// <summary>Marks, then queues a walk to the slot and its step. No sound: callers play theirs.</summary>
    public void OnTapSlot()
    {
        ChefTap.Queue(Player, playerActionMarker, Transform.Position, CheckForFoodSlotTapAction, tapSound: false);
    }

    public override void EventManager_onStopGame() => playerActionMarker?.OnResetAllMarks();
}
