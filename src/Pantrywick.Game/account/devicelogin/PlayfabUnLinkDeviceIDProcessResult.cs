namespace QuarnProj;

/// <summary>What a device-id unlink hands on: the platform and the credentials of the request.</summary>
public sealed class PlayfabUnLinkDeviceIDProcessResult
{
    public DeviceType platformType;
    public PlayFabAuthenticationContext? AuthenticationContext;
}
