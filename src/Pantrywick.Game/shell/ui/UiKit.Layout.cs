using System.Numerics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The layout vocabulary of the view builders: docking at a parent's corner, edge or centre with an inset, strips
/// along an edge, and insets of a size. Rows, columns and stacks (<see cref="UiRow"/>, <see cref="UiColumn"/>,
/// <see cref="UiStack"/>) give the centres to place at; each view keeps its numbers in a named layout
/// (<see cref="HudLayout"/>, ...), so a builder reads as what goes where.
/// </summary>
public static partial class UiKit
{
    /// <summary>The anchor and pivot of a dock point: (0, 1) top left ... (1, 0) bottom right.</summary>
    public static Vector2 AnchorOf(UiDock dock) => dock switch
    {
        UiDock.TopLeft => new Vector2(0f, 1f),
        UiDock.Top => new Vector2(0.5f, 1f),
        UiDock.TopRight => new Vector2(1f, 1f),
        UiDock.Left => new Vector2(0f, 0.5f),
        UiDock.Centre => new Vector2(0.5f, 0.5f),
        UiDock.Right => new Vector2(1f, 0.5f),
        UiDock.BottomLeft => new Vector2(0f, 0f),
        UiDock.Bottom => new Vector2(0.5f, 0f),
        UiDock.BottomRight => new Vector2(1f, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(dock), dock, null),
    };

    /// <summary>
    /// Hangs <paramref name="rect"/> from its parent's <paramref name="dock"/> point (anchor and pivot there), held
    /// <paramref name="inset"/> in from the edges it touches; along a centred axis the inset moves it right or up.
    /// So (30, 30) at the top left is 30 units from the left and top edges whatever the parent's size.
    /// </summary>
    public static RectTransform Dock(RectTransform rect, UiDock dock, Vector2 inset = default)
    {
        var anchor = AnchorOf(dock);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(Inward(anchor.X, inset.X), Inward(anchor.Y, inset.Y));
        return rect;
    }

    /// <summary>Stretches <paramref name="rect"/> along its parent's <paramref name="edge"/> (top, bottom, left or right), <paramref name="thickness"/> deep, centred on the edge.</summary>
    public static RectTransform DockStrip(RectTransform rect, UiDock edge, float thickness)
    {
        var anchor = AnchorOf(edge);
        var horizontal = edge is UiDock.Top or UiDock.Bottom;
        if (!horizontal && edge is not (UiDock.Left or UiDock.Right))
        {
            throw new ArgumentOutOfRangeException(nameof(edge), edge, "a strip runs along one edge: Top, Bottom, Left or Right");
        }

        rect.AnchorMin = horizontal ? new Vector2(0f, anchor.Y) : new Vector2(anchor.X, 0f);
        rect.AnchorMax = horizontal ? new Vector2(1f, anchor.Y) : new Vector2(anchor.X, 1f);
        rect.SizeDelta = horizontal ? new Vector2(0f, thickness) : new Vector2(thickness, 0f);
        return rect;
    }

    /// <summary>
    /// The point <paramref name="inset"/> in from the <paramref name="dock"/> point of a centred parent
    /// <paramref name="parentSize"/> big, in the parent's coordinates (centre 0): where to centre a close button
    /// or a counter in a frame's corner, measured as <see cref="Dock"/> measures.
    /// </summary>
    public static Vector2 PointIn(Vector2 parentSize, UiDock dock, Vector2 inset = default)
    {
        var anchor = AnchorOf(dock);
        return new Vector2(
            ((anchor.X - 0.5f) * parentSize.X) + Inward(anchor.X, inset.X),
            ((anchor.Y - 0.5f) * parentSize.Y) + Inward(anchor.Y, inset.Y));
    }

    /// <summary><paramref name="size"/> less <paramref name="inset"/> on every side: a fill inside its frame.</summary>
    public static Vector2 Inset(Vector2 size, float inset) => size - new Vector2(2f * inset, 2f * inset);

    private static float Inward(float anchor, float inset) => anchor switch
    {
        0f => inset,
        1f => -inset,
        _ => inset,
    };
}
