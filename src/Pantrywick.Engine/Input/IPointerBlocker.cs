using System.Numerics;

namespace Pantrywick.Engine.Input;

/// <summary>Something drawn over the world (the UI) that keeps the pointer from reaching world objects under it.</summary>
public interface IPointerBlocker
{
    bool BlocksPointer(Vector2 screenPosition);
}
