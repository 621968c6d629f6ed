/*
 * Marks a cell as empty or filled; new cells start EMPTY, the zero value.
 */
namespace QuarnProj;

public enum CellType
{
    EMPTY = 0,
    FILLED = 1,
}
