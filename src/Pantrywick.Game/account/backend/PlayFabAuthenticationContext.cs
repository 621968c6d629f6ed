namespace QuarnProj;

/// <summary>
/// The backend client's credentials after a login: session ticket, account id and entity token. Stored as
/// JSON under "Authentication_Key" in the protected store only; never logged (its <see cref="ToString"/>
/// names the account id alone).
/// </summary>
public sealed class PlayFabAuthenticationContext
{
    public string ClientSessionTicket = string.Empty;
    public string PlayFabId = string.Empty;
    public string EntityId = string.Empty;
    public string EntityType = string.Empty;
    public string EntityToken = string.Empty;

    public PlayFabAuthenticationContext()
    {
    }

    public PlayFabAuthenticationContext(PlayFabAuthenticationContext other)
    {
        CopyFrom(other);
    }

    public bool IsClientLoggedIn() => !string.IsNullOrEmpty(ClientSessionTicket) && !string.IsNullOrEmpty(PlayFabId);

    public void CopyFrom(PlayFabAuthenticationContext other)
    {
        ClientSessionTicket = other.ClientSessionTicket ?? string.Empty;
        PlayFabId = other.PlayFabId ?? string.Empty;
        EntityId = other.EntityId ?? string.Empty;
        EntityType = other.EntityType ?? string.Empty;
        EntityToken = other.EntityToken ?? string.Empty;
    }

    public void ForgetAllCredentials()
    {
        ClientSessionTicket = string.Empty;
        PlayFabId = string.Empty;
        EntityId = string.Empty;
        EntityType = string.Empty;
        EntityToken = string.Empty;
    }

    public override string ToString() => $"PlayFabAuthenticationContext({PlayFabId})";
}
