using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

/// <summary>Alive tests that read a null or destroyed object as gone.</summary>
public static class ObjectExtensions
{
    /// <summary>False from the start of the object's teardown.</summary>
    public static bool IsAlive(this SceneObject? obj) => obj != null && !obj.IsDestroyed && !obj.IsBeingDestroyed;

    /// <summary>False from the start of the component's or its object's teardown.</summary>
    public static bool IsAlive(this Behaviour? component) =>
        component != null && !component.IsDestroyed && !component.IsBeingDestroyed && component.SceneObject.IsAlive();

    /// <summary>
    /// Whether a reference kept outside a scene must be let go of as the scene unloads: the object is gone
    /// already or belongs to that scene. Null is kept (nothing to let go of).
    /// </summary>
    public static bool GoesWith(this SceneObject? obj, Scene scene) => obj != null && (!obj.IsAlive() || obj.Scene == scene);

    /// <inheritdoc cref="GoesWith(SceneObject?, Scene)"/>
    public static bool GoesWith(this Behaviour? component, Scene scene) => component != null && (!component.IsAlive() || component.SceneObject.Scene == scene);

    /// <inheritdoc cref="GoesWith(SceneObject?, Scene)"/>
    public static bool GoesWith(this Transform? transform, Scene scene) => transform != null && transform.SceneObject.GoesWith(scene);
}
