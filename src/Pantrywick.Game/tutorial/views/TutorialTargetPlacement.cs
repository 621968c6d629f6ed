using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Where a lesson target is on screen: an interface element through its own canvas, a world object (a device's
/// tap point, an order slot) through the gameplay camera. The overlay's elements are then moved onto that point.
/// </summary>
public static class TutorialTargetPlacement
{
    /// <summary>Canvas units per unit of a hand offset on an interface target, matching the world's 100 pixels per unit.</summary>
    public const float InterfaceOffsetScale = 100f;

    /// <summary>The target's screen point (an interface element's middle) with <paramref name="offset"/> added in its own units; nothing without a camera to see a world target.</summary>
    public static Vector2? ScreenPointOf(Transform target, Vector3 offset = default)
    {
        if (target is RectTransform rect && rect.Canvas != null)
        {
            // The middle of the element, whatever its pivot: a panel pivoted at its corner is still ringed whole.
            var middle = rect.Rect.Center + (new Vector2(offset.X, offset.Y) * InterfaceOffsetScale);
            return Vector2.Transform(middle, rect.LocalToScreen());
        }

        var camera = GameplayCamera();
        if (camera == null)
        {
            return null;
        }

        return camera.WorldToScreenPoint(target.Position + offset);
    }

    /// <summary>The camera that shows the kitchen: the level's gameplay camera, else the main camera.</summary>
    public static Camera2D? GameplayCamera()
    {
        var gameplay = GameplayManager.Instance?.mainGameplayCam;
        return gameplay.IsAlive() ? gameplay : Camera2D.Main;
    }

    /// <summary>Moves an overlay element so that its pivot sits on a screen point.</summary>
    public static void MoveToScreenPoint(RectTransform element, Vector2 screen)
    {
        if (element.ParentRect is not { } parent || !parent.ScreenToLocalPoint(screen, out var local))
        {
            return;
        }

        // The parent's local space is relative to its pivot; the element's local position is in that space.
        element.LocalPosition = new Vector3(local.X, local.Y, element.LocalPosition.Z);
    }
}
