using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Fits a panel to the screen's safe area (the whole window on the desktop) by its anchors.</summary>
public class SafeArea : Behaviour
{
    public RectTransform? panelRect;

    /// <summary>The safe area in screen pixels as last read; refreshed when it no longer matches the screen.</summary>
    public static Rect safeAreaRect = ScreenSafeArea();

    static SafeArea()
    {
        Runtime.RegisterResetHook(() => safeAreaRect = ScreenSafeArea());
    }

    /// <summary>The screen's current safe area in pixels: the whole window on the desktop.</summary>
    public static Rect ScreenSafeArea() => Pantrywick.Engine.UI.SafeArea.Rect;

    public static void OnInitSafeAreaRect() => safeAreaRect = ScreenSafeArea();

    /// <summary>The anchors that fit a rectangle to <paramref name="safe"/> on a screen of the given size.</summary>
    public static (Vector2 Min, Vector2 Max) GetAnchors(Rect safe, float screenWidth, float screenHeight) => (
        new Vector2(safe.X / screenWidth, safe.Y / screenHeight),
        new Vector2((safe.X + safe.Width) / screenWidth, (safe.Y + safe.Height) / screenHeight));

    public void ApplySafeArea()
    {
        if (panelRect == null)
        {
            return;
        }

        // A desktop window can change size without turning, so a stale cache is refreshed here too.
        if (safeAreaRect != ScreenSafeArea())
        {
            OnInitSafeAreaRect();
        }

        var (min, max) = GetAnchors(safeAreaRect, Screen.Width, Screen.Height);
        panelRect.AnchorMin = min;
        panelRect.AnchorMax = max;
    }

    protected override void Awake()
    {
        panelRect ??= Transform as RectTransform;
    }

    protected override void OnEnable()
    {
        Own(OrientationChangeDetector.Sources.onDeviceOrientationChange.Subscribe(OnOrientationChange));
        ApplySafeArea();
    }

    private void OnOrientationChange(DeviceOrientation orientation)
    {
        if (safeAreaRect != ScreenSafeArea())
        {
            OnInitSafeAreaRect();
        }

        ApplySafeArea();
    }
}
