namespace QuarnProj;

/// <summary>One renovation task of a restaurant: its id and whether it can be shown from the start (else it waits locked).</summary>
public class TaskData
{
    public string taskId = string.Empty;
    public bool canShowTask = true;
}
