/*
 * Names the two kinds of task a DailyTaskData can be.
 */
namespace QuarnProj;

public enum DailyTaskType
{
    GAMEPLAY = 0,
    HABBIT_FORMING = 1,
}
