/*
 * Picks which canvas's reference list resolves a target id; NONE resolves to nothing.
 */
namespace QuarnProj;

public enum TutorialReferencePlace
{
    NONE = 0,
    MAP_SCENE = 1,
    GAMEPLAY_SCENE = 2,
    COMMON_CANVAS = 3,
}
