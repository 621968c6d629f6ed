/*
 * Grades levels by difficulty; NORMAL is also what LevelsInfo.GetLevelType gives for an unlisted
 * level.
 */
namespace QuarnProj;

public enum LevelType
{
    NORMAL = 0,
    HARD = 1,
    SUPERHARD = 2,
}
