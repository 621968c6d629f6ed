namespace QuarnProj;

/// <summary>How a fetch request of the remote-configuration service ended.</summary>
public sealed class RemoteConfigFetchResult
{
    public bool IsCanceled { get; init; }

    public bool IsFaulted { get; init; }

    public RemoteConfigLastFetchStatus LastFetchStatus { get; init; }

    public RemoteConfigFetchFailureReason FailureReason { get; init; }

    /// <summary>When fetching is allowed again (UTC); set for a throttled fetch.</summary>
    public DateTime ThrottledEndTime { get; init; }

    /// <summary>When the values now held were fetched (UTC).</summary>
    public DateTime FetchTime { get; init; }
}
