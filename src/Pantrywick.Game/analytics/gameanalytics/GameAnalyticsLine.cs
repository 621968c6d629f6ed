using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>One line of the second analytics service's local file.</summary>
public sealed class GameAnalyticsLine
{
    public string time = string.Empty;

    /// <summary>"session_start", "design" or "session_end".</summary>
    public string kind = string.Empty;

    public string sessionId = string.Empty;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? eventId;
}
