namespace QuarnProj;

/// <summary>One stored user-data value with its permission and the time it was last written (UTC).</summary>
public sealed class UserDataRecord
{
    public string Value = string.Empty;
    public UserDataPermission Permission;
    public DateTime LastUpdated;
}
