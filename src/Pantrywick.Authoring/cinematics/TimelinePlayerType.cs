/*
 * Kinds that a TimelinePlayer can carry in timelinePlayerType, with NONE as the default.
 */
namespace QuarnProj;

public enum TimelinePlayerType
{
    NONE = 0,
    MAP_SCENE_PLAYER = 1,
    GAMEPLAY_SCENE_PLAYER = 2,
}
