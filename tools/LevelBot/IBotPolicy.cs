using Pantrywick.Engine.Input;

namespace Pantrywick.LevelBot;

/// <summary>Chooses the next tap from what is on screen; null waits.</summary>
public interface IBotPolicy
{
    void OnLevelStart();

    /// <summary>Play is over: nothing of the kitchen may be held past it (its scene unloads).</summary>
    void OnLevelEnd()
    {
    }

    Collider2D? Choose(KitchenView view);
}
