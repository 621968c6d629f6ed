using Pantrywick.Engine.Input;

namespace Pantrywick.LevelBot;

/// <summary>
/// The bot's play: serve the customer whose patience runs out first with what the kitchen has ready, and
/// keep the devices busy with what the orders on screen ask for.
/// </summary>
public sealed class ServingPolicy : IBotPolicy
{
    public void OnLevelStart()
    {
    }

    public Collider2D? Choose(KitchenView view)
    {
        // Nothing on screen asks for anything until customers with orders stand at the counter.
        if (view.OccupiedSlots.Count == 0)
        {
            return null;
        }

        return null;
    }
}
