namespace QuarnProj;

/// <summary>One line of the local analytics file.</summary>
public sealed class AnalyticsEventLine
{
    public string time = string.Empty;
    public string name = string.Empty;
    public string userId = string.Empty;
    public Dictionary<string, string> parameters = new();
}
