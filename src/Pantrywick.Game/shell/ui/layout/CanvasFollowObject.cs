using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Keeps an interface element over a map object as the map camera moves and zooms: the further out the
/// camera, the nearer the element sits to the object (<see cref="minMaxForYOffset"/> by the zoom), always inside
/// <see cref="maxBoundsRT"/>. Tapping it brings the camera to the object.
/// </summary>
public class CanvasFollowObject : Behaviour
{
    public const float RecentreSeconds = 1f;

    /// <summary>The map heroine while she walks the map (she sets it when enabled); empty otherwise.</summary>
    public static Func<Transform?>? mapHeroine;

    static CanvasFollowObject()
    {
        Runtime.RegisterResetHook(() => mapHeroine = null);
    }

    public Transform? target;
    public Vector2 followOffset;

    /// <summary>The vertical offset at the smallest (x) and the largest (y) soft size of the map camera.</summary>
    public Vector2 minMaxForYOffset = new(120f, 60f);

    public RectTransform? rt;
    public RectTransform? canvasRT;
    public RectTransform? maxBoundsRT;
    public Vector2 screenPoint;
    public Vector2 cameraOrthoSize;

    public void Init() => target = mapHeroine?.Invoke();

    private static PanAndZoomCamera? MapCamera => MapInputHandler.Instance?.panAndZoomCamera;

    protected override void LateUpdate()
    {
        var map = MapCamera;
        var camera = map?.mainCamera;
        if (target == null || !target.SceneObject.IsAlive() || map == null || camera == null || rt == null || canvasRT == null)
        {
            return;
        }

        cameraOrthoSize = map.requiredOrthoGraphicSizeRange;
        screenPoint = camera.WorldToScreenPoint(target.Position);
        var span = cameraOrthoSize.Y - cameraOrthoSize.X;
        var k = span == 0f ? 0f : Math.Clamp((camera.OrthographicSize - cameraOrthoSize.X) / span, 0f, 1f);
        followOffset.Y = minMaxForYOffset.X + ((minMaxForYOffset.Y - minMaxForYOffset.X) * k);
        if (!canvasRT.ScreenToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        local += followOffset;
        if (maxBoundsRT != null && Bounds(maxBoundsRT) is { } box)
        {
            local = Vector2.Clamp(local, box.min, box.max);
        }

        rt.AnchoredPosition = local;
    }

    /// <summary>The allowed area in the canvas's own space.</summary>
    private (Vector2 min, Vector2 max)? Bounds(RectTransform area)
    {
        var screen = area.ScreenRect();
        if (!canvasRT!.ScreenToLocalPoint(screen.Min, out var a) || !canvasRT.ScreenToLocalPoint(screen.Min + new Vector2(screen.Width, screen.Height), out var b))
        {
            return null;
        }

        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Brings the map camera to the followed object over a second.</summary>
    public void OnTapDialogueView()
    {
        var handler = MapInputHandler.Instance;
        if (target != null && handler?.panAndZoomCamera != null)
        {
            handler.panAndZoomCamera.OnTranslateToPos(RecentreSeconds, handler.GetObjectViewCameraPosition(target), 0);
        }
    }
}
