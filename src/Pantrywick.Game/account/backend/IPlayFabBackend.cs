namespace QuarnProj;

/// <summary>
/// The backend service as the game calls it. Every answer arrives on the main thread between frames, never
/// inside the call that made the request; exactly one of the two callbacks runs per request.
/// </summary>
public interface IPlayFabBackend
{
    /// <summary>The backend title id (a setting).</summary>
    string TitleId { get; }

    /// <summary>The service can be reached now (the upload's connectivity check asks this).</summary>
    bool CanAnswer => true;

    /// <summary>The client holds a session from a login that went through.</summary>
    bool IsClientLoggedIn();

    /// <summary>The client's own credentials (filled by a login, emptied by <see cref="ForgetAllCredentials"/>).</summary>
    PlayFabAuthenticationContext AuthenticationContext { get; }

    /// <summary>Logs in with a social access token; with <see cref="LoginWithFacebookRequest.CreateAccount"/> a first login makes the account.</summary>
    void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>The same login from its two fields.</summary>
    void LoginWithFacebook(string accessToken, bool createAccount, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        LoginWithFacebook(new LoginWithFacebookRequest { AccessToken = accessToken, CreateAccount = createAccount }, onSuccess, onError);

    /// <summary>Logs in with an identity token of the other platform's sign-in.</summary>
    void LoginWithApple(LoginWithAppleRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Logs in with the device's id.</summary>
    void LoginWithDeviceId(DeviceIdRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Links the device id to the logged-in account (a device id names one account).</summary>
    void LinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Unlinks the device id from the logged-in account.</summary>
    void UnlinkDeviceId(DeviceIdRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Links the social account of the token to the logged-in account.</summary>
    void LinkFacebookAccount(LinkFacebookAccountRequest request, Action<LinkResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Writes up to 10 keys with one permission; a null or empty value removes its key. The values are taken at the call.</summary>
    void UpdateUserData(IReadOnlyDictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Reads all user data of <paramref name="playFabId"/>: every key for the own account, public keys for another.</summary>
    void GetUserData(string playFabId, Action<GetUserDataResult> onSuccess, Action<PlayFabError> onError);

    void GetTitleData(Action<GetTitleDataResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Drops the client's session; answers still on their way are delivered.</summary>
    void ForgetAllCredentials();
}
