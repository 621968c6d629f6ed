namespace QuarnProj;

/// <summary>The answer to an update of user data.</summary>
public sealed class UpdateUserDataResult
{
    /// <summary>The account's data version after the update.</summary>
    public uint DataVersion;
}
