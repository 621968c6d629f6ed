using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A holder of at most one food item: a device slot, a chef's hand or an order slot.</summary>
public class BaseFoodSlot : Behaviour
{
    public Signature? signatureOfHolder;
    public ServableObject? food;

    public virtual void Init(Signature? signatureOfHolder)
    {
        this.signatureOfHolder = signatureOfHolder;
    }

    public virtual void AddFood(ServableObject food)
    {
        this.food = food;
    }

    public virtual bool IsEmpty() => food == null;

    /// <summary>Hands the item over: returns it and empties the slot.</summary>
    public virtual ServableObject? GetFood()
    {
        var item = food;
        Empty();
        return item;
    }

    public virtual void Empty()
    {
        food = null;
    }

    public virtual void EventManager_onStopGame()
    {
    }
}
