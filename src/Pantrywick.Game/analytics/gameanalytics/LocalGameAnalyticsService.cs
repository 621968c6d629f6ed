using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The second analytics service on one machine: the session's start and end and each design event are appended
/// as JSON lines to "gameanalytics.jsonl" in the data folder. Design events sent before the service starts are
/// kept and written after the session's start, in order.
/// </summary>
public sealed class LocalGameAnalyticsService : IGameAnalyticsService
{
    public const string FileName = "gameanalytics.jsonl";

    /// <summary>Lines kept for a start that may never come (a run without the service): the oldest go first.</summary>
    public const int MaxKeptBeforeStart = 256;

    private readonly Queue<GameAnalyticsLine> _beforeStart = new();
    private bool _started;
    private bool _ended;

    public LocalGameAnalyticsService(string dataFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
    }

    public string FilePath { get; }

    /// <summary>The id of this run's session, on every line.</summary>
    public string SessionId { get; } = Guid.NewGuid().ToString("N");

    public void Initialize()
    {
        if (_started)
        {
            Log.Warning("The second analytics service is already started; the second start is ignored");
            return;
        }

        _started = true;
        Append(NewLine("session_start"));
        foreach (var line in _beforeStart)
        {
            Append(line);
        }

        _beforeStart.Clear();
    }

    public void NewDesignEvent(string eventId)
    {
        var line = NewLine("design");
        line.eventId = eventId ?? string.Empty;
        if (_started)
        {
            Append(line);
        }
        else
        {
            if (_beforeStart.Count == MaxKeptBeforeStart)
            {
                _beforeStart.Dequeue();
            }

            _beforeStart.Enqueue(line);
        }
    }

    public void EndSession()
    {
        if (!_started || _ended)
        {
            return;
        }

        _ended = true;
        Append(NewLine("session_end"));
    }

    private GameAnalyticsLine NewLine(string kind) => new()
    {
        time = Platform.Time.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture),
        kind = kind,
        sessionId = SessionId,
    };

    private void Append(GameAnalyticsLine line)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, Json.Serialize(line) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Second analytics \"{line.kind}\" could not be written to {FilePath}: {ex.Message}");
        }
    }
}
