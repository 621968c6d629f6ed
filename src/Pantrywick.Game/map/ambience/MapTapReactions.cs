using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Hands a press on the map to the tap reaction whose collider is top-most under the finger. Reaction
/// colliders live on <see cref="Layer"/>, which the long-press search leaves out, so a wobbling tree never
/// hides a themed object from the long press.
/// </summary>
public static class MapTapReactions
{
    public const int Layer = 10;
    public const int LayerMask = 1 << Layer;

    public static Vector2 PointerWorld(Camera2D camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(screen);
        return new Vector2(world.X, world.Y);
    }

    public static void OnMapPress(Camera2D? camera, Vector2 screen)
    {
        if (camera == null || Physics2D.OverlapPoint(PointerWorld(camera, screen), LayerMask) is not { } hit)
        {
            return;
        }

        Pantrywick.Engine.Diagnostics.Log.Info($"Map: press on \"{hit.SceneObject.Name}\" reacts");
        foreach (var handler in hit.SceneObject.GetComponents<IWorldPointerHandler>())
        {
            handler.OnWorldPointerDown();
        }
    }
}
