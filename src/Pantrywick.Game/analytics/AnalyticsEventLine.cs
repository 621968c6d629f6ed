using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>One line of the local analytics file; a number parameter reads back as its decimal text.</summary>
public sealed class AnalyticsEventLine
{
    public string time = string.Empty;
    public string name = string.Empty;
    public string userId = string.Empty;

    [JsonConverter(typeof(AnalyticsParameterMapConverter))]
    public Dictionary<string, string> parameters = new();
}
