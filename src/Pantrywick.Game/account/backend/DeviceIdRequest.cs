namespace QuarnProj;

/// <summary>A device-id login, link or unlink: the platform's unique device id and the platform.</summary>
public sealed class DeviceIdRequest
{
    public string DeviceId = string.Empty;
    public DeviceType Platform;

    /// <summary>For a login: make the account when the device id names none.</summary>
    public bool CreateAccount;
}
