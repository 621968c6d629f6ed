/*
 * Names the three difficulty grades a DailyTaskData can carry.
 */
namespace QuarnProj;

public enum DailyTaskDifficultyType
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
}
