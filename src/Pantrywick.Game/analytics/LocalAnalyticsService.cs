using System.Globalization;
using System.Text;
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Analytics on one machine: each event is appended as one JSON line to "analytics.jsonl" in the user data
/// folder, with the time, the user id and its parameters (texts as JSON strings, numbers as JSON numbers),
/// while collection is enabled. Its dependency check answers with the status it was made with, so a setting
/// can keep the service off for a run.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private bool _collecting;
    private string _userId = string.Empty;

    private readonly DependencyStatus _dependencyStatus;

    public LocalAnalyticsService(string dataFolder, DependencyStatus dependencyStatus = DependencyStatus.Available)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _dependencyStatus = dependencyStatus;
    }

    public string FilePath { get; }

    public TimeSpan SessionTimeout { get; private set; }

    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> onDone) =>
        MainThreadDispatcher.Post(() => onDone(_dependencyStatus));

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collecting = enabled;

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!_collecting)
        {
            return;
        }

        var line = FormatLine(Platform.Time.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture), name, _userId, parameters);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event \"{name}\" could not be written to {FilePath}: {ex.Message}");
        }
    }

    /// <summary>One compact JSON line in the shape of <see cref="AnalyticsEventLine"/>, parameters in the order given.</summary>
    public static string FormatLine(string time, string name, string userId, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Json.Options.Encoder }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("name", name);
            writer.WriteString("userId", userId);
            writer.WriteStartObject("parameters");
            foreach (var parameter in parameters)
            {
                if (parameter.Number is { } number && double.IsFinite(number))
                {
                    writer.WriteNumber(parameter.Name, number);
                }
                else
                {
                    writer.WriteString(parameter.Name, parameter.ToString());
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
