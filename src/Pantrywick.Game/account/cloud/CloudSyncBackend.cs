using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Sits between the cloud-save handler and the backend service: after a login's download has been read it runs
/// the handler's decision, and once every request of an upload has succeeded it stamps the device record with
/// the account the upload went to. A failed request leaves the stamp alone, so the stamp always names an
/// account that really holds this device's progress.
/// </summary>
public sealed class CloudSyncBackend : IPlayFabBackend
{
    private readonly IPlayFabBackend _inner;
    private readonly Func<PlayfabPlayerDataHandler?> _handler;
    private Upload? _upload;

    public CloudSyncBackend(IPlayFabBackend inner, Func<PlayfabPlayerDataHandler?> handler)
    {
        _inner = inner;
        _handler = handler;
    }

    public IPlayFabBackend Inner => _inner;

    public string TitleId => _inner.TitleId;

    public PlayFabAuthenticationContext AuthenticationContext => _inner.AuthenticationContext;

    public bool CanAnswer => _inner.CanAnswer;

    public bool IsClientLoggedIn() => _inner.IsClientLoggedIn();

    public void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.LoginWithFacebook(request, onSuccess, onError);

    public void LoginWithApple(LoginWithAppleRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.LoginWithApple(request, onSuccess, onError);

    public void LoginWithDeviceId(DeviceIdRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.LoginWithDeviceId(request, onSuccess, onError);

    public void LinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.LinkDeviceId(request, onSuccess, onError);

    public void UnlinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.UnlinkDeviceId(request, onSuccess, onError);

    public void LinkFacebookAccount(LinkFacebookAccountRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.LinkFacebookAccount(request, onSuccess, onError);

    public void UpdateUserData(IReadOnlyDictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError)
    {
        // Every upload opens with its private record; the public batches that follow in the same frame belong to it.
        if (permission == UserDataPermission.Private && data.ContainsKey(PlayfabPlayerDataHandler.PlayerDataKey))
        {
            _upload = new Upload(AuthenticationContext.PlayFabId ?? string.Empty);
        }

        var upload = _upload;
        if (upload != null)
        {
            upload.pending++;
        }

        _inner.UpdateUserData(data, permission, result =>
        {
            onSuccess(result);
            upload?.Answered(ok: true);
        }, error =>
        {
            onError(error);
            upload?.Answered(ok: false);
        });
    }

    public void GetUserData(string playFabId, Action<GetUserDataResult> onSuccess, Action<PlayFabError> onError) =>
        _inner.GetUserData(playFabId, result =>
        {
            onSuccess(result);
            _handler()?.DecideAfterDownload();
        }, onError);

    public void GetTitleData(Action<GetTitleDataResult> onSuccess, Action<PlayFabError> onError) => _inner.GetTitleData(onSuccess, onError);

    public void ForgetAllCredentials() => _inner.ForgetAllCredentials();

    private sealed class Upload
    {
        public readonly string accountId;
        public int pending;
        private bool _failed;

        public Upload(string accountId) => this.accountId = accountId;

        public void Answered(bool ok)
        {
            _failed |= !ok;
            if (--pending > 0)
            {
                return;
            }

            if (_failed)
            {
                Log.Info("Cloud upload incomplete; the device record keeps its account stamp");
                return;
            }

            var device = DataManager.Instance?.playerData;
            if (device == null || accountId.Length == 0 || device.playerDataUserID == accountId)
            {
                return;
            }

            device.playerDataUserID = accountId;
            DataManager.SavePlayerData();
            Log.Info("Cloud upload complete; the device record now belongs to account " + accountId);
        }
    }
}
