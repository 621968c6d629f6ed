namespace QuarnProj;

/// <summary>Device-id login of the Android platform; its unlink uses the given id, or the device's when empty.</summary>
public sealed class AndroidPlayfabPlatformLogin : BasePlayFabPlatformLogin
{
    public AndroidPlayfabPlatformLogin()
    {
        deviceType = DeviceType.ANDROID;
    }

    protected override string PlatformName => "Android";

    public override void OnLoginWithPlayFab(Action<LoginResult> success, Action<PlayFabError> failure) => SendLogin(success, failure);

    public override void OnLinkWithPlayFab(Action<PlayfabLinkDeviceIDProcessResult> success, Action<PlayFabError> failure) => SendLink(success, failure);

    public override void OnUnLinkWithPlayFab(Action<PlayfabUnLinkDeviceIDProcessResult> success, Action<PlayFabError> failure, string id) =>
        SendUnlink(success, failure, string.IsNullOrEmpty(id) ? DeviceId : id);
}
