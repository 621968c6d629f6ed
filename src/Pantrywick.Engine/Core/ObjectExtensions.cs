namespace Pantrywick.Engine.Core;

/// <summary>Alive tests that read a null or destroyed object as gone.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive(this SceneObject? obj) => obj != null && !obj.IsDestroyed;

    public static bool IsAlive(this Behaviour? component) =>
        component != null && !component.IsDestroyed && !component.SceneObject.IsDestroyed;
}
