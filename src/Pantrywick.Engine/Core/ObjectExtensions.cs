namespace Pantrywick.Engine.Core;

/// <summary>Alive tests that read a null or destroyed object as gone.</summary>
public static class ObjectExtensions
{
    /// <summary>False from the start of the object's teardown.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj != null && !obj.IsDestroyed && !obj.IsBeingDestroyed;

    /// <summary>False from the start of the component's or its object's teardown.</summary>
    public static bool IsAlive(this Behaviour? component) =>
        component != null && !component.IsDestroyed && !component.IsBeingDestroyed && component.SceneObject.IsAlive();
}
