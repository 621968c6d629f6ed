namespace QuarnProj.StoryEditor;

/// <summary>
/// One decor object tied to a sheet row: the object of the restaurant's area by its <c>name</c>, the render kind it
/// gets (STATIC or DYNAMIC) and the task states in which it shows (at least one).
/// </summary>
public sealed class DataForObjects
{
    public string objectName = string.Empty;
    public RenderBehaviourType taskType = RenderBehaviourType.STATIC;
    public List<TaskState> acceptableTaskStatus = new();
}
