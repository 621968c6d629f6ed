using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Analytics on one machine: each event is appended as one JSON line to "analytics.jsonl" in the user data
/// folder, with the time, the user id and its parameters, while collection is enabled.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private bool _collecting;
    private string _userId = string.Empty;

    public LocalAnalyticsService(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
    }

    public string FilePath { get; }

    public TimeSpan SessionTimeout { get; private set; }

    public IReadOnlyDictionary<string, string> UserProperties => _userProperties;

    public void CheckAndFixDependenciesAsync(Action<DependencyStatus> onDone) =>
        MainThreadDispatcher.Post(() => onDone(DependencyStatus.Available));

    public void SetAnalyticsCollectionEnabled(bool enabled) => _collecting = enabled;

    public void SetUserProperty(string name, string value) => _userProperties[name] = value;

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (!_collecting)
        {
            return;
        }

        var line = new AnalyticsEventLine
        {
            time = Platform.Time.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture),
            name = name,
            userId = _userId,
        };
        foreach (var parameter in parameters)
        {
            line.parameters[parameter.Key] = parameter.Value;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, Json.Serialize(line) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event \"{name}\" could not be written to {FilePath}: {ex.Message}");
        }
    }
}
