/*
 * Binds the shared device-id requests to iOS by setting the platform and forwarding each override
 * to the base Send methods.
 */
namespace QuarnProj;

/// <summary>Device-id login of the iOS platform; its unlink always uses the device's own id.</summary>
public sealed class IOSPlayfabPlatformLogin : BasePlayFabPlatformLogin
{
    public IOSPlayfabPlatformLogin()
    {
        // The base class puts this into its requests and into the link and unlink results, so it
        // must be set before the first call.
        deviceType = DeviceType.IOS;
    }

    protected override string PlatformName => "IOS";

    public override void OnLoginWithPlayFab(Action<LoginResult> success, Action<PlayFabError> failure) => SendLogin(success, failure);

    public override void OnLinkWithPlayFab(Action<PlayfabLinkDeviceIDProcessResult> success, Action<PlayFabError> failure) => SendLink(success, failure);

    public override void OnUnLinkWithPlayFab(Action<PlayfabUnLinkDeviceIDProcessResult> success, Action<PlayFabError> failure, string id) =>
        SendUnlink(success, failure, DeviceId);
}
