/*
 * Appends each breadcrumb, error or exception as one JSON line to a file in the data folder. The
 * public logging methods differ only in the kind they pass to Append, which stamps time and user
 * id and writes under a lock. A failed write becomes a warning, so reporting does not add an I/O
 * error to the one being reported.
 */
using System.Globalization;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>Crash reports on one machine: breadcrumbs and exceptions appended as JSON lines to "crash_reports.jsonl".</summary>
public sealed class LocalCrashReportingService : ICrashReportingService
{
    public const string FileName = "crash_reports.jsonl";

    // Errors may be logged from worker threads; one line is written at a time.
    private readonly object _gate = new();
    private string _userId = string.Empty;

    public LocalCrashReportingService(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
    }

    public string FilePath { get; }

    public string UserId => _userId;

    public void SetUserId(string userId) => _userId = userId ?? string.Empty;

    public void Log(string message) => Append("log", message);

    public void RecordException(Exception exception) => Append("exception", exception.ToString());

    public void RecordError(string message) => Append("error", message);

    /// <summary>An exception that ended the process.</summary>
    public void RecordFatal(Exception exception) => Append("fatal", exception.ToString());

    private void Append(string kind, string text)
    {
        // The time is taken before the lock, so lines from competing threads follow lock order,
        // not strictly time order.
        var line = new AnalyticsEventLine
        {
            time = Platform.Time.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture),
            name = kind,
            userId = _userId,
            parameters = { ["text"] = text },
        };
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                // Line breaks in a stack trace are escaped by JSON, which keeps one report on one
                // line.
                File.AppendAllText(FilePath, Json.Serialize(line) + "\n");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Written with its full namespace because the plain name Log means this class's own
            // method here.
            Pantrywick.Engine.Diagnostics.Log.Warning($"Crash report could not be written to {FilePath}: {ex.Message}");
        }
    }
}
