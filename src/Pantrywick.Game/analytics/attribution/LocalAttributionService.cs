using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Attribution on one machine: each call is appended as a JSON line to "attribution_sandbox.jsonl" or
/// "attribution.jsonl" in the data folder, as the start chose the environment. Calls made before the start are
/// kept and written after the start line, in order, as the service would send them once started.
/// </summary>
public sealed class LocalAttributionService : IAttributionService
{
    public const string SandboxFileName = "attribution_sandbox.jsonl";
    public const string ProductionFileName = "attribution.jsonl";

    private readonly string _dataFolder;
    /// <summary>Lines kept for a start that may never come (a run without the service): the oldest go first.</summary>
    public const int MaxKeptBeforeStart = 256;

    private readonly Queue<AttributionLine> _beforeStart = new();

    public LocalAttributionService(string dataFolder)
    {
        _dataFolder = dataFolder;
    }

    /// <summary>The file of the environment started in; null before the start.</summary>
    public string? FilePath { get; private set; }

    public bool IsStarted => FilePath != null;

    public string PathFor(AdjustEnvironment environment) =>
        Path.Combine(_dataFolder, environment == AdjustEnvironment.Sandbox ? SandboxFileName : ProductionFileName);

    public void Start(AdjustConfig config)
    {
        if (IsStarted)
        {
            Log.Warning("The attribution service is already started; the second start is ignored");
            return;
        }

        FilePath = PathFor(config.environment);
        Append(new AttributionLine
        {
            time = Now(),
            kind = "start",
            environment = config.environment.ToString(),
            sendInBackground = config.sendInBackground,
            eventBuffering = config.eventBuffering,
            launchDeferredDeeplink = config.launchDeferredDeeplink,
        });
        foreach (var line in _beforeStart)
        {
            Append(line);
        }

        _beforeStart.Clear();
    }

    public void Pause() => Write(new AttributionLine { kind = "pause" });

    public void Resume() => Write(new AttributionLine { kind = "resume" });

    public void TrackEvent(AdjustEvent adjustEvent) => Write(new AttributionLine
    {
        kind = "event",
        token = adjustEvent.eventToken,
        revenue = adjustEvent.revenue,
        currency = adjustEvent.currency,
        transactionId = adjustEvent.transactionId,
    });

    public void TrackAdRevenue(AdjustAdRevenue adRevenue) => Write(new AttributionLine
    {
        kind = "ad_revenue",
        source = adRevenue.source,
        revenue = adRevenue.revenue,
        currency = adRevenue.currency,
        network = adRevenue.adRevenueNetwork,
        adUnit = adRevenue.adRevenueUnit,
        placement = adRevenue.adRevenuePlacement,
    });

    private void Write(AttributionLine line)
    {
        line.time = Now();
        if (IsStarted)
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

    private static string Now() => Platform.Time.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture);

    private void Append(AttributionLine line)
    {
        try
        {
            Directory.CreateDirectory(_dataFolder);
            File.AppendAllText(FilePath!, Json.Serialize(line) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Attribution \"{line.kind}\" could not be written to {FilePath}: {ex.Message}");
        }
    }
}
