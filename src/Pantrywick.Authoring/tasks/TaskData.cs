namespace QuarnProj.StoryEditor;

/// <summary>One row of the task sheet "Sheet1", each field the text of the column of the same name.</summary>
public sealed class TaskData
{
    public string Sequence_trigger = string.Empty;
    public string Sequence = string.Empty;
    public string Order = string.Empty;
    public string Task_No = string.Empty;
    public string State = string.Empty;
    public string Task_Type = string.Empty;
    public string Task = string.Empty;
    public string No_of_upgrades = string.Empty;
    public string Leaves = string.Empty;
}
