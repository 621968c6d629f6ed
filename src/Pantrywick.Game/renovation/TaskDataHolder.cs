namespace QuarnProj;

/// <summary>A restaurant's renovation tasks (content key "W{0}R{1}MetaTaskData"). The task clips and costs come with the renovation subsystem.</summary>
public class TaskDataHolder
{
    public int worldId;
    public int restaurantId;
    public List<TaskData> taskDatas = new();
}
