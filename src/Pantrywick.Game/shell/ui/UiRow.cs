using System.Numerics;

namespace QuarnProj;

/// <summary>
/// The centres of <see cref="Count"/> cells side by side, <see cref="Spacing"/> apart centre to centre, the row
/// centred on (<see cref="X"/>, <see cref="Y"/>) of its parent: <c>row[0]</c> is the leftmost cell.
/// </summary>
public readonly record struct UiRow(int Count, float Spacing, float Y = 0f, float X = 0f)
{
    public Vector2 this[int index] => new(X - (Spacing * (Count - 1) / 2f) + (Spacing * index), Y);

    /// <summary>The width the row takes with cells <paramref name="cellWidth"/> wide.</summary>
    public float Width(float cellWidth) => Count <= 0 ? 0f : (Spacing * (Count - 1)) + cellWidth;
}
