namespace QuarnProj;

/// <summary>What a progress report is about; two ids are equal when their texts are (ordinal).</summary>
public sealed record TaskEngineId
{
    public string id = string.Empty;

    public TaskEngineId()
    {
    }

    public TaskEngineId(string id)
    {
        this.id = id;
    }
}
