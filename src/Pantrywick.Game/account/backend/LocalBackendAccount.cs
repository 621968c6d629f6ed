namespace QuarnProj;

/// <summary>One account in the local backend's store.</summary>
public sealed class LocalBackendAccount
{
    public string PlayFabId = string.Empty;
    public string EntityId = string.Empty;

    /// <summary>The social user id the account was made for.</summary>
    public string SocialUserId = string.Empty;

    public DateTime Created;

    /// <summary>The latest login (UTC); absent before the first answered one.</summary>
    public DateTime? LastLogin;

    /// <summary>Session tickets of recent logins, oldest first (several devices may be signed in at once).</summary>
    public List<string> Sessions = new();

    /// <summary>Grows by one with every update of the data.</summary>
    public uint DataVersion;

    /// <summary>
    /// By session ticket: the data version that session last logged in at, read or wrote. An update from a session
    /// whose version is behind is refused, so a device never overwrites what another one saved unseen. Absent in
    /// stores written before it existed.
    /// </summary>
    public Dictionary<string, uint>? SessionVersions = new(StringComparer.Ordinal);

    public Dictionary<string, UserDataRecord> Data = new(StringComparer.Ordinal);
}
