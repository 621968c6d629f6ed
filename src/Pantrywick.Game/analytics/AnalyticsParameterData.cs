namespace QuarnProj;

/// <summary>One parameter of a notification event: its key and its text value.</summary>
public sealed class AnalyticsParameterData
{
    public string id = string.Empty;
    public string data = string.Empty;

    public AnalyticsParameterData()
    {
    }

    public AnalyticsParameterData(string id, string data)
    {
        this.id = id ?? string.Empty;
        this.data = data ?? string.Empty;
    }

    public AnalyticsParameterData(AnalyticsParameterData other)
        : this(other.id, other.data)
    {
    }
}
