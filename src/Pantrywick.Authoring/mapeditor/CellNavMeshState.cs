/*
 * Tells whether a cell can be walked on; new cells start NOT_WALKABLE.
 */
namespace QuarnProj;

public enum CellNavMeshState
{
    NOT_WALKABLE = 0,
    WALKABLE = 1,
}
