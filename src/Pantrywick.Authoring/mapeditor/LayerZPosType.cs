/*
 * In the grid's GetGenerationPosition, STATIC replaces the depth; NONE and FROM_CELL_POS keep the
 * given position.
 */
namespace QuarnProj;

public enum LayerZPosType
{
    NONE = 0,
    STATIC = 1,
    FROM_CELL_POS = 2,
}
