/*
 * Turns fetched JSON into string values in two stages. FetchAsync answers from the held values,
 * refuses, or starts a read that ends in Complete, which merges the sources into _state and saves
 * it. GetValue does not see those values until ActivateAsync copies them into _active; until then
 * it falls back to _defaults. Callers therefore set defaults, fetch, activate and then read.
 * Callbacks are handed to MainThreadDispatcher, and only the web request itself runs outside that
 * path.
 */
using System.Text;
using System.Text.Json;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Remote configuration on one machine. A fetch reads the override file "remote_config.json" in the user
/// data folder (a JSON object: key → the record as an object, or as JSON text) and, when an address is set,
/// the same kind of object from that address; the file wins over the address. Values younger than the
/// cache expiration are served from the last fetch; more than <see cref="MaxFetchesPerHour"/> real fetches
/// within an hour are throttled. The last fetch and the throttle history are kept in
/// "remote_config_state.json", so they hold across runs.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string OverrideFileName = "remote_config.json";
    public const string StateFileName = "remote_config_state.json";
    public const int MaxFetchesPerHour = 5;

    private static readonly HttpClient Http = new();

    private readonly string _dataFolder;
    private readonly string _url;
    private readonly TimeSpan _timeout;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// What GetValue serves. It starts empty in each run, even when _state already holds values
    /// from an earlier one, so ActivateAsync must run before those show.
    /// </summary>
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private RemoteConfigServiceState _state;
    /// <summary>
    /// True from the start of a real fetch until Complete; it keeps a second one from starting
    /// meanwhile.
    /// </summary>
    private bool _fetching;

    public LocalRemoteConfigService(string dataFolder, string url = "", float timeoutSeconds = 10f)
    {
        _dataFolder = dataFolder;
        _url = url ?? string.Empty;
        // Timeouts below one second are raised to one second.
        _timeout = TimeSpan.FromSeconds(Math.Max(1f, timeoutSeconds));
        _state = LoadState();
    }

    public string OverridePath => Path.Combine(_dataFolder, OverrideFileName);

    public string StatePath => Path.Combine(_dataFolder, StateFileName);

    public string SourceName => _url.Length > 0 ? $"{OverridePath} and {_url}" : OverridePath;

    /// <summary>
    /// Reads as the minimum date while no fetch has succeeded, because the stored ticks are then 0.
    /// </summary>
    public DateTime LastFetchTime => new(_state.lastFetchTicks, DateTimeKind.Utc);

    public void SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults, Action onDone)
    {
        // Merges into earlier defaults: a repeated key is overwritten, and keys absent from the
        // new set stay.
        foreach (var pair in defaults)
        {
            _defaults[pair.Key] = pair.Value;
        }

        MainThreadDispatcher.Post(onDone);
    }

    public void FetchAsync(TimeSpan cacheExpiration, Action<RemoteConfigFetchResult> onDone)
    {
        if (_fetching)
        {
            MainThreadDispatcher.Post(() => onDone(Result(RemoteConfigLastFetchStatus.Pending)));
            return;
        }

        var now = Platform.Time.GetUtcNow().UtcDateTime;
        // Zero ticks mean nothing was ever fetched, so the cache is skipped. A cacheExpiration of
        // zero also forces a real fetch, since no age is below zero.
        if (_state.lastFetchTicks > 0 && now - LastFetchTime < cacheExpiration)
        {
            MainThreadDispatcher.Post(() => onDone(Result(RemoteConfigLastFetchStatus.Success)));
            return;
        }

        // Only attempts less than an hour old count. With fetches at 10:00, 10:05, 10:10, 10:15
        // and 10:20, a sixth at 10:30 is throttled until 11:00, when the oldest entry drops out.
        _state.fetchTicks.RemoveAll(t => now - new DateTime(t, DateTimeKind.Utc) >= TimeSpan.FromHours(1));
        if (_state.fetchTicks.Count >= MaxFetchesPerHour)
        {
            var end = new DateTime(_state.fetchTicks.Min(), DateTimeKind.Utc).AddHours(1);
            MainThreadDispatcher.Post(() => onDone(Result(RemoteConfigLastFetchStatus.Failure, RemoteConfigFetchFailureReason.Throttled, end)));
            return;
        }

        // The attempt is counted before its outcome is known, so failed fetches use up the hourly
        // allowance too; Complete writes it to disk.
        _state.fetchTicks.Add(now.Ticks);
        _fetching = true;
        if (_url.Length == 0)
        {
            // Posted rather than called directly, so onDone runs in a later frame here as well.
            MainThreadDispatcher.Post(() => Complete(now, null, onDone));
            return;
        }

        var request = FetchUrl();
        MainThreadDispatcher.WhenDone(request, () => Complete(now, request, onDone));
    }

    public void ActivateAsync(Action<bool> onDone)
    {
        // Both sides are sorted by key because dictionary order carries no meaning. The first
        // activation of a run compares with an empty set, so values kept from an earlier run count
        // as a change.
        var changed = !_state.values.OrderBy(p => p.Key).SequenceEqual(_active.OrderBy(p => p.Key));
        _active = new Dictionary<string, string>(_state.values, StringComparer.Ordinal);
        MainThreadDispatcher.Post(() => onDone(changed));
    }

    public string GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.TryGetValue(key, out var fallback) ? fallback : string.Empty;

    /// <summary>
    /// Ends a real fetch; request is null when no address is set. Both failure exits leave the held
    /// values and their fetch time untouched but still save the attempt history.
    /// </summary>
    private void Complete(DateTime now, Task<string>? request, Action<RemoteConfigFetchResult> onDone)
    {
        _fetching = false;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (request != null)
        {
            // The status is tested first, so reading Result neither blocks nor throws. A request
            // that timed out is canceled and has no Exception, hence the null check before
            // logging.
            if (request.Status != TaskStatus.RanToCompletion || !TryReadValues(request.Result, _url, values))
            {
                if (request.Exception != null)
                {
                    Log.Warning($"Remote configuration {_url} could not be fetched: {request.Exception.GetBaseException().Message}");
                }

                SaveState();
                onDone(Result(RemoteConfigLastFetchStatus.Failure, RemoteConfigFetchFailureReason.Error, isFaulted: true));
                return;
            }
        }

        // Read after the address so that its keys overwrite the same keys in values. Without a
        // file or an address the fetch succeeds with no values, and after activation every key
        // falls back to its default.
        if (File.Exists(OverridePath))
        {
            string text;
            try
            {
                text = File.ReadAllText(OverridePath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Remote configuration {OverridePath} could not be read: {ex.Message}");
                text = string.Empty;
            }

            if (!TryReadValues(text, OverridePath, values))
            {
                SaveState();
                onDone(Result(RemoteConfigLastFetchStatus.Failure, RemoteConfigFetchFailureReason.Error, isFaulted: true));
                return;
            }
        }

        // Replaced only once all sources have parsed, so a failed fetch never leaves a partial
        // mix. The time stored is when the fetch began, not when it ended.
        _state.values = values;
        _state.lastFetchTicks = now.Ticks;
        SaveState();
        onDone(Result(RemoteConfigLastFetchStatus.Success));
    }

    /// <summary>Reads a JSON object of key → record; a record given as an object is kept as its JSON text.</summary>
    private static bool TryReadValues(string text, string source, Dictionary<string, string> values)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Remote configuration {source} is not a JSON object of keys and records; the fetch failed");
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A string member is unescaped to its content, while any other kind keeps its raw
                // JSON, so {"A": {"x": 1}} and {"A": "{\"x\": 1}"} both store {"x": 1} under A.
                values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
            }

            return true;
        }
        catch (JsonException ex)
        {
            Log.Warning($"Remote configuration {source} could not be read ({ex.Message}); the fetch failed");
            return false;
        }
    }

    private async Task<string> FetchUrl()
    {
        // The token source must outlive the request, so the method awaits instead of returning the
        // task directly.
        using var cancel = new CancellationTokenSource(_timeout);
        return await Http.GetStringAsync(_url, cancel.Token).ConfigureAwait(false);
    }

    private RemoteConfigFetchResult Result(
        RemoteConfigLastFetchStatus status,
        RemoteConfigFetchFailureReason reason = RemoteConfigFetchFailureReason.None,
        DateTime throttledEnd = default,
        bool isFaulted = false) => new()
        {
            LastFetchStatus = status,
            FailureReason = reason,
            ThrottledEndTime = throttledEnd,
            FetchTime = LastFetchTime,
            IsFaulted = isFaulted,
        };

    private RemoteConfigServiceState LoadState()
    {
        try
        {
            if (File.Exists(StatePath) && Json.TryDeserialize<RemoteConfigServiceState>(File.ReadAllText(StatePath), out var state, out _))
            {
                // An explicit null in the JSON would replace the field initializers, and later
                // code uses both collections unchecked.
                state!.values ??= new Dictionary<string, string>();
                state.fetchTicks ??= new List<long>();
                return state;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration state {StatePath} could not be read: {ex.Message}");
        }

        return new RemoteConfigServiceState();
    }

    private void SaveState()
    {
        try
        {
            // The folder may not exist before the first save. A failed write is only logged; the
            // state in memory stays in force for this run.
            Directory.CreateDirectory(_dataFolder);
            AtomicFileWriter.Default.Write(StatePath, Encoding.UTF8.GetBytes(Json.Serialize(_state)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration state {StatePath} could not be written: {ex.Message}");
        }
    }
}
