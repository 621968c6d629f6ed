namespace QuarnProj;

/// <summary>All user data of an account the requester may read, by key.</summary>
public sealed class GetUserDataResult
{
    public Dictionary<string, UserDataRecord> Data = new(StringComparer.Ordinal);

    /// <summary>Grows by one with every update of the account's data.</summary>
    public uint DataVersion;
}
