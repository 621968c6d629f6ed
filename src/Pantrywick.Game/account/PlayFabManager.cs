using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The backend account: the start-up step that logs in a player signed in socially, the authentication
/// context, the login time-out and the two login events. The service itself is <see cref="backend"/>.
/// </summary>
public sealed class PlayFabManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public PlayfabPlayerDataHandler? playfabPlayerDataHandler;
    public PlayfabPlayerDataUpdater? playfabPlayerDataUpdater;
    public PlayFabLogin? playFabLoginAPI;
    public PlayfabAPICallTimeoutHandler? playfabAPICallTimeoutHandler;

    /// <summary>The backend service client.</summary>
    public IPlayFabBackend? backend;

    public PlayFabAuthenticationContext playFabAuthentication = new();

    /// <summary>The login before the latest one, as the service reported it (UTC).</summary>
    public DateTime? lastLoginTime;

    /// <summary>The account id held before the latest login; empty before the first.</summary>
    public string lastLoginUserID = string.Empty;

    /// <summary>
    /// The device record's account stamp as it was when the latest login answered: the download compares with
    /// it, because a login does not stamp the record (that happens when an upload of the account went through).
    /// </summary>
    public string deviceUserIDBeforeLogin = string.Empty;

    public bool isSwitchingAccount;
    public LoginProcess loginProcess = new();

    /// <summary>The time-out of the running token login, if any.</summary>
    public TimeoutHandler? timeOutHandler;

    static PlayFabManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onPlayfabLoginStateChange = null;
            onPlayfabLoginPlayerDataChange = null;
        });
    }

    /// <summary>A login completed.</summary>
    public static event Action? onPlayfabLoginStateChange;

    /// <summary>Cloud data replaced the device record.</summary>
    public static event Action? onPlayfabLoginPlayerDataChange;

    public static readonly EventSource<Action> OnPlayfabLoginStateChangeSource = new(h => onPlayfabLoginStateChange += h, h => onPlayfabLoginStateChange -= h);

    public static readonly EventSource<Action> OnPlayfabLoginPlayerDataChangeSource = new(h => onPlayfabLoginPlayerDataChange += h, h => onPlayfabLoginPlayerDataChange -= h);

    public static PlayFabManager? Instance { get; private set; }

    public bool IsSwitchingAccount
    {
        get => isSwitchingAccount;
        set => isSwitchingAccount = value;
    }

    public Routine? OnInitManager() => StartRoutine(InitRoutine());

    /// <summary>A token login started by the player, with the stored social token.</summary>
    public void LoginWithFacebook() =>
        playFabLoginAPI?.LoginWithAccessToken(SocialLoginBridge.Current.FbAccessToken, LoginApplyType.Customlogin);

    public void AutoLoginWithFacebook()
    {
        if (playFabLoginAPI == null)
        {
            Log.Warning("Backend login is not built; going on as a guest");
            loginProcess.isLoginProcessDone = true;
            loginProcess.loginResult = false;
            return;
        }

        playFabLoginAPI.AutoLogin();
    }

    public bool IsLoggedIn() => backend?.IsClientLoggedIn() ?? false;

    public string GetPlayfabUserID() => playFabAuthentication?.PlayFabId ?? string.Empty;

    /// <summary>"Guest_" and the first five characters of the account id.</summary>
    public string GetGuestUsername()
    {
        var id = GetPlayfabUserID();
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "Guest_{0}", id.Length > 5 ? id[..5] : id);
    }

    public void OnUpdateChangedLocalPlayerData() => playfabPlayerDataHandler?.SendChangedPlayerData();

    /// <summary>Starts the time-out of a token login. A time-out still kept from an earlier attempt is stopped: each attempt has its own.</summary>
    public void OnLoginWithFacebookAccessTokenProcessStart()
    {
        StopLoginTimeOut();
        var timeOuts = playfabAPICallTimeoutHandler ?? PlayfabAPICallTimeoutHandler.Instance;
        if (timeOuts == null)
        {
            Log.Warning("Backend login has no time-out component; it waits for the service's answer");
            return;
        }

        TimeoutHandler? handler = null;
        handler = timeOuts.StartTimeOut(() =>
        {
            if (ReferenceEquals(handler, timeOutHandler))
            {
                timeOutHandler = null;
                OnTimeOut();
            }
        });
        timeOutHandler = handler;
    }

    /// <summary>Stops the kept login time-out, if any.</summary>
    public void StopLoginTimeOut()
    {
        if (timeOutHandler == null)
        {
            return;
        }

        (playfabAPICallTimeoutHandler ?? PlayfabAPICallTimeoutHandler.Instance)?.StopTimeOut(timeOutHandler);
        timeOutHandler = null;
    }

    public void OnFacebookLoginSuccess()
    {
        StopLoginTimeOut();
        loginProcess.isLoginProcessDone = true;
        loginProcess.loginResult = true;
    }

    public void OnPlayfabLogin_Failure(PlayFabError? playFabError)
    {
        StopLoginTimeOut();
        loginProcess.isLoginProcessDone = true;
        loginProcess.loginResult = false;
        Log.Info(playFabError == null ? "Playfab Login Failed..." : $"Playfab Login Failed... {playFabError.GenerateErrorReport()}");
    }

    /// <summary>The login did not answer in time: failed, and with a social login running the player is told and goes on as a guest.</summary>
    public void OnTimeOut()
    {
        OnPlayfabLogin_Failure(new PlayFabError(PlayFabErrorCode.ConnectionError, "no answer in time"));
        if (SocialLoginBridge.Current.facebookLoginApplyType != LoginApplyType.None)
        {
            HideProcessingPopup();
            playFabLoginAPI?.OnConnectionTimeOut();
        }
    }

    public void OnFacebookLogoutSuccess()
    {
    }

    /// <summary>A device-id login went through.</summary>
    public void OnPlayfabLogin_Success(LoginResult result)
    {
        StopLoginTimeOut();
        if (playFabLoginAPI != null)
        {
            playFabLoginAPI.loginState = PlayfabLoginState.LoggedIn;
        }

        GameLoginManager.Instance?.SetGameLoginTypeIfNone(GameLoginType.GUEST);
        lastLoginUserID = playFabAuthentication.PlayFabId ?? string.Empty;
        playFabAuthentication.ClientSessionTicket = result.SessionTicket;
        playFabAuthentication.PlayFabId = result.PlayFabId;
        playFabAuthentication.EntityId = result.EntityId;
        playFabAuthentication.EntityType = result.EntityType;
        playFabAuthentication.EntityToken = result.EntityToken;
        lastLoginTime = result.LastLoginTime;
        if (result.NewlyCreated)
        {
            playfabPlayerDataHandler?.SendWholePlayerData();
        }
        else
        {
            playfabPlayerDataHandler?.GetUserData(result.PlayFabId);
        }

        loginProcess.isLoginProcessDone = true;
        loginProcess.loginResult = true;
        RaiseOnPlayfabLoginStateChange();
    }

    public void OnPlayfabLink_Success() => Log.Info("Playfab Link Success...");

    public void OnPlayfabLink_Failure(PlayFabError? playFabError) => Log.Info("Playfab Link Failed...");

    public void OnAccountFound(PlayfabLoginState state) => Log.Info(state.ToString());

    public void RaiseOnPlayfabLoginStateChange() => onPlayfabLoginStateChange?.Invoke();

    public void RaiseOnPlayfabLoginPlayerDataChange() => onPlayfabLoginPlayerDataChange?.Invoke();

    internal static void ShowProcessingPopup() => CommonUIManger.Instance?.processingView?.ShowView();

    internal static void HideProcessingPopup()
    {
        var view = CommonUIManger.Instance?.processingView;
        if (view != null && view.SceneObject.ActiveSelf)
        {
            view.HideView();
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private IEnumerator InitRoutine()
    {
        loginProcess = new LoginProcess { isLoginProcessDone = true };
        playFabAuthentication = new PlayFabAuthenticationContext();
        playfabPlayerDataHandler?.Init();
        playfabPlayerDataUpdater?.InitUpdater();
        if (GameLoginManager.Instance?.GameLoginType == GameLoginType.FACEBOOK)
        {
            loginProcess.isLoginProcessDone = false;
            AutoLoginWithFacebook();
        }

        while (!loginProcess.isLoginProcessDone)
        {
            yield return null;
        }
    }
}
