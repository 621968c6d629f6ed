namespace QuarnProj;

/// <summary>
/// The backend service as the game calls it. Every answer arrives on the main thread between frames, never
/// inside the call that made the request; exactly one of the two callbacks runs per request.
/// </summary>
public interface IPlayFabBackend
{
    /// <summary>The backend title id (a setting).</summary>
    string TitleId { get; }

    /// <summary>The client holds a session from a login that went through.</summary>
    bool IsClientLoggedIn();

    /// <summary>The client's own credentials (filled by a login, emptied by <see cref="ForgetAllCredentials"/>).</summary>
    PlayFabAuthenticationContext AuthenticationContext { get; }

    /// <summary>Logs in with a social access token; with <see cref="LoginWithFacebookRequest.CreateAccount"/> a first login makes the account.</summary>
    void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>The same login from its two fields.</summary>
    void LoginWithFacebook(string accessToken, bool createAccount, Action<LoginResult> onSuccess, Action<PlayFabError> onError) =>
        LoginWithFacebook(new LoginWithFacebookRequest { AccessToken = accessToken, CreateAccount = createAccount }, onSuccess, onError);

    /// <summary>Writes up to 10 keys with one permission; a null or empty value removes its key. The values are taken at the call.</summary>
    void UpdateUserData(IReadOnlyDictionary<string, string?> data, UserDataPermission permission, Action<UpdateUserDataResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Reads all user data of <paramref name="playFabId"/>: every key for the own account, public keys for another.</summary>
    void GetUserData(string playFabId, Action<GetUserDataResult> onSuccess, Action<PlayFabError> onError);

    void GetTitleData(Action<GetTitleDataResult> onSuccess, Action<PlayFabError> onError);

    /// <summary>Drops the client's session; answers still on their way are delivered.</summary>
    void ForgetAllCredentials();
}
