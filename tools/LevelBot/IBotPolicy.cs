using Pantrywick.Engine.Input;

namespace Pantrywick.LevelBot;

/// <summary>Chooses the next tap from what is on screen; null waits.</summary>
public interface IBotPolicy
{
    void OnLevelStart();

    Collider2D? Choose(KitchenView view);
}
