/*
 * Pairs a task id with its state, NONE until set.
 */
namespace QuarnProj;

public class TaskStateInfo
{
    public string taskId = string.Empty;
    public TaskState taskState;
}
