namespace QuarnProj;

/// <summary>
/// The remote-configuration service: defaults, fetch, activate, string values by key. Every answer comes
/// back on the main thread in a later frame.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Where fetched values come from, for messages.</summary>
    string SourceName { get; }

    DateTime LastFetchTime { get; }

    void SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults, Action onDone);

    /// <summary>Fetches unless values younger than <paramref name="cacheExpiration"/> are held.</summary>
    void FetchAsync(TimeSpan cacheExpiration, Action<RemoteConfigFetchResult> onDone);

    /// <summary>Makes the fetched values current; the argument tells whether anything changed.</summary>
    void ActivateAsync(Action<bool> onDone);

    /// <summary>The activated value of the key, else its default, else empty text.</summary>
    string GetValue(string key);
}
