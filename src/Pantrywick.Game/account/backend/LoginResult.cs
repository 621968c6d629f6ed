namespace QuarnProj;

/// <summary>The answer to a successful login.</summary>
public sealed class LoginResult
{
    public string SessionTicket = string.Empty;
    public string PlayFabId = string.Empty;
    public string EntityId = string.Empty;
    public string EntityType = string.Empty;
    public string EntityToken = string.Empty;

    /// <summary>The account was made by this login.</summary>
    public bool NewlyCreated;

    /// <summary>The login before this one (UTC); absent for a new account.</summary>
    public DateTime? LastLoginTime;

    public override string ToString() => $"LoginResult({PlayFabId}, new: {NewlyCreated})";
}
