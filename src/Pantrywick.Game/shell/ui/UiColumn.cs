using System.Numerics;

namespace QuarnProj;

/// <summary>
/// The centres of <see cref="Count"/> cells one above the other, <see cref="Spacing"/> apart centre to centre, the
/// column centred on (<see cref="X"/>, <see cref="Y"/>) of its parent: <c>column[0]</c> is the top cell.
/// </summary>
public readonly record struct UiColumn(int Count, float Spacing, float X = 0f, float Y = 0f)
{
    public Vector2 this[int index] => new(X, Y + (Spacing * (Count - 1) / 2f) - (Spacing * index));

    /// <summary>The height the column takes with cells <paramref name="cellHeight"/> high.</summary>
    public float Height(float cellHeight) => Count <= 0 ? 0f : (Spacing * (Count - 1)) + cellHeight;
}
