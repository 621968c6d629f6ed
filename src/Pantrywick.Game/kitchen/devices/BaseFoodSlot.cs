using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A holder of at most one food item: a device slot, a chef's hand or an order slot. A food map, when set,
/// draws the held item. While enabled the slot hears the game being stopped.
/// </summary>
public class BaseFoodSlot : Behaviour
{
    public Signature? signatureOfHolder;
    public FoodMapper? foodMapper;
    public ServableObject? food;

    public ServableObject? Food => food;

    public virtual void Init(Signature? signatureOfHolder)
    {
        this.signatureOfHolder = signatureOfHolder;
        foodMapper?.InitMap();
    }

    /// <summary>Whatever was held is replaced without a check.</summary>
    public virtual void AddFood(ServableObject food)
    {
        this.food = food;
        foodMapper?.InstantiateFoodObject(food, signatureOfHolder);
    }

    public virtual bool IsEmpty() => food == null;

    /// <summary>Hands the item over: returns it and empties the slot (running the slot's emptied actions); null when empty.</summary>
    public virtual ServableObject? GetFood()
    {
        if (food == null)
        {
            return null;
        }

        var item = food;
        Empty();
        return item;
    }

    public virtual void Empty()
    {
        food = null;
        foodMapper?.DeactivateFoodPrefab();
    }

    public virtual void EventManager_onStopGame()
    {
    }

    protected override void OnEnable() => Own(EventManager.Sources.onStopGame.Subscribe(() => EventManager_onStopGame()));
}
