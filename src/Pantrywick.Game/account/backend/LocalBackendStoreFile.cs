namespace QuarnProj;

/// <summary>The content of the local backend's store file.</summary>
public sealed class LocalBackendStoreFile
{
    public const int CurrentFormat = 1;

    public int Format = CurrentFormat;

    /// <summary>Accounts by account id.</summary>
    public Dictionary<string, LocalBackendAccount> Accounts = new(StringComparer.Ordinal);

    /// <summary>Account id by social user id.</summary>
    public Dictionary<string, string> SocialLinks = new(StringComparer.Ordinal);

    /// <summary>Account id by "platform:device id".</summary>
    public Dictionary<string, string> DeviceLinks = new(StringComparer.Ordinal);

    /// <summary>The title's values (system mails read them).</summary>
    public Dictionary<string, string> TitleData = new(StringComparer.Ordinal);
}
