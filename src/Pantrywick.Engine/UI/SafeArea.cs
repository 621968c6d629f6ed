using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// The part of the screen free of notches and system bars, in pixels with the origin at the bottom-left (as
/// the safe-area anchor formula expects). On the desktop it is the whole window; tests may override it.
/// </summary>
public static class SafeArea
{
    private static Rect? _override;

    static SafeArea()
    {
        Runtime.RegisterResetHook(() => _override = null);
    }

    public static Rect Rect => _override ?? new Rect(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>Replaces the safe area (null restores the whole window).</summary>
    public static void Override(Rect? rect) => _override = rect;

    /// <summary>Anchors a panel to the safe area: min = (x/w, y/h), max = ((x+width)/w, (y+height)/h).</summary>
    public static void ApplyTo(RectTransform panel)
    {
        var r = Rect;
        var w = (float)Screen.Width;
        var h = (float)Screen.Height;
        panel.AnchorMin = new Vector2(r.X / w, r.Y / h);
        panel.AnchorMax = new Vector2((r.X + r.Width) / w, (r.Y + r.Height) / h);
    }
}
