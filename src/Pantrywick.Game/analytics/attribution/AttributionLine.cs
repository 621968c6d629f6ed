/*
 * Carries one record from LocalAttributionService to its JSON Lines file: each call there fills a
 * new instance with the values that call has, then serializes it or queues it until the start.
 * Null members are left out, so a pause line holds just its time and kind.
 */
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>One line of the local attribution file; members that do not apply to a kind stay null.</summary>
public sealed class AttributionLine
{
    /// <summary>
    /// UTC in round-trip "o" format, stamped when the call is made, so a queued line can show an
    /// earlier time than the start line above it.
    /// </summary>
    public string time = string.Empty;

    /// <summary>"start", "pause", "resume", "event" or "ad_revenue".</summary>
    public string kind = string.Empty;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? environment;
    /// <summary>
    /// Nullable so that false is still written on a start line.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? sendInBackground;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? eventBuffering;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? launchDeferredDeeplink;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? token;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public double? revenue;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? currency;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? transactionId;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? source;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? network;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? adUnit;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? placement;
}
