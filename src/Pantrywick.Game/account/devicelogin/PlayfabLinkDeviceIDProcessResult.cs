namespace QuarnProj;

/// <summary>What a device-id link hands on: the platform and the credentials of the request.</summary>
public sealed class PlayfabLinkDeviceIDProcessResult
{
    public DeviceType platformType;
    public PlayFabAuthenticationContext? AuthenticationContext;
}
