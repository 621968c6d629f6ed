namespace QuarnProj;

/// <summary>The remote-configuration service's status of its last fetch.</summary>
public enum RemoteConfigLastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
