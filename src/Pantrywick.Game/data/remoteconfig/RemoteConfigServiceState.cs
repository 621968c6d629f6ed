namespace QuarnProj;

/// <summary>What the local remote-configuration service keeps between runs: the last fetch and the fetch history.</summary>
public sealed class RemoteConfigServiceState
{
    public long lastFetchTicks;
    public List<long> fetchTicks = new();
    public Dictionary<string, string> values = new();
}
