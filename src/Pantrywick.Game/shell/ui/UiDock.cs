namespace QuarnProj;

/// <summary>The point of its parent a docked rectangle hangs from (see <see cref="UiKit.Dock"/>).</summary>
public enum UiDock
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
