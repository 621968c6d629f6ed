using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// A rectangular mask: the screen bounds of its sprite (or of <see cref="Size"/> around the object) clip the
/// renderers that interact with masks. Drawn as a scissor, so a rotated mask clips by its bounding box.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Mask size in local units, centred on the object, used when there is no sprite.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The mask's world bounds (y up).</summary>
    public Rect WorldBounds
    {
        get
        {
            Vector2 min, max;
            if (Sprite != null)
            {
                min = -Sprite.Pivot * Sprite.Size;
                max = min + Sprite.Size;
            }
            else
            {
                min = -Size * 0.5f;
                max = Size * 0.5f;
            }

            var m = Transform.LocalToWorld;
            var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
            return Renderer.TransformedBounds(min, max, world);
        }
    }

    /// <summary>The mask's bounds in the view's screen pixels.</summary>
    public Rect GetScreenRect(in RenderView view)
    {
        var world = WorldBounds;
        return Renderer.TransformedBounds(world.Min, world.Max, view.WorldToScreen);
    }

    /// <summary>
    /// The mask for a renderer: the first active mask under its sorting group's object, or else under its
    /// parent (its siblings' subtrees), or on its own object.
    /// </summary>
    public static SpriteMask? FindFor(Renderer renderer)
    {
        var scope = renderer.FindSortingGroup()?.SceneObject ?? renderer.SceneObject.Parent ?? renderer.SceneObject;
        var mask = scope.GetComponentInChildren<SpriteMask>();
        return mask is { IsActiveAndEnabled: true } ? mask : null;
    }
}
