namespace QuarnProj.StoryEditor;

/// <summary>The decor objects of one sheet row (entry n of the generator's list belongs to row n).</summary>
public sealed class TaskObjects
{
    public List<DataForObjects> objects = new();
}
