/*
 * Locates one grid cell by a mutable row and column pair, with a copy constructor for independent
 * instances.
 */
namespace QuarnProj;

/// <summary>A cell of the map editor's grid by row and column.</summary>
public class CellIdentity
{
    public int row;
    public int colomn;

    public CellIdentity()
    {
    }

    public CellIdentity(int row, int colomn)
    {
        this.row = row;
        this.colomn = colomn;
    }

    public CellIdentity(CellIdentity other)
    {
        row = other.row;
        colomn = other.colomn;
    }

    /// <summary>
    /// Compares by value, so a copy of (2, 3) matches; Equals is not overridden, so == and
    /// List.Contains compare references instead.
    /// </summary>
    public bool AreIdentityEqual(CellIdentity? other) => other != null && other.row == row && other.colomn == colomn;

    public override string ToString() => $"({row}, {colomn})";
}
