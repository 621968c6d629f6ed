using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The game's login type (NONE, GUEST, FACEBOOK under "PlayerPrefsGameLoginType") and the start-up step that
/// asks the social sign-in for a stored login. Every wait for the social answer is bounded: without an answer
/// in time the game goes on as a guest, and an answer that still arrives is undone.
/// </summary>
public sealed class GameLoginManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string LoginTypeKey = "PlayerPrefsGameLoginType";

    /// <summary>The platform the login popups are about (always FACEBOOK here).</summary>
    public GameLoginType TryLoginType = GameLoginType.FACEBOOK;

    public List<LoginPlatformData> loginPlatformDatas = new();

    /// <summary>The social sign-in; the bridge's current one while unset.</summary>
    public ISocialLoginBridge? facebookLogin;

    public bool facebookLoginResultState;
    public bool facebookLoginResponseState;
    public bool isInitializing;

    /// <summary>Real seconds a social answer may take; the backend settings' value when 0 or less.</summary>
    public float socialAnswerTimeOutPeriod;

    private bool _waitingForSocialAnswer;
    private float _socialAnswerPeriod;
    private TimeoutHandler? _socialTimeOut;

    static GameLoginManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onGameLoginStateChanged = null;
        });
    }

    public static event Action? onGameLoginStateChanged;

    public static readonly EventSource<Action> OnGameLoginStateChangedSource = new(h => onGameLoginStateChanged += h, h => onGameLoginStateChanged -= h);

    public static GameLoginManager? Instance { get; private set; }

    /// <summary>The stored login type; NONE when absent.</summary>
    public GameLoginType GameLoginType => (GameLoginType)Prefs.GetInt(LoginTypeKey, (int)GameLoginType.NONE);

    /// <summary>Whether a social answer is awaited.</summary>
    public bool IsWaitingForSocialAnswer => _waitingForSocialAnswer;

    private ISocialLoginBridge Social => facebookLogin ?? SocialLoginBridge.Current;

    /// <summary>
    /// The wait for a social answer to a login started by <paramref name="applyType"/>: a player typing an account
    /// name gets the long sign-in limit, the start-up's own login the short one. Taken from the login being started,
    /// as the sign-in records its apply type only once it is asked.
    /// </summary>
    private float SocialAnswerTimeOut(LoginApplyType applyType) => socialAnswerTimeOutPeriod > 0f ? socialAnswerTimeOutPeriod
        : applyType == LoginApplyType.Customlogin ? LocalBackendSettings.Current.playerSignInTimeOutSeconds
        : LocalBackendSettings.Current.socialAnswerTimeOutSeconds;

    public void SetGameLoginType(GameLoginType gameLoginType)
    {
        var changed = gameLoginType != GameLoginType;
        Prefs.SetInt(LoginTypeKey, (int)gameLoginType);
        Prefs.Save();
        if (changed)
        {
            Log.Info($"Login type: {gameLoginType}");
            RaiseOnGameLoginStateChanged();
        }
    }

    public void SetGameLoginTypeIfNone(GameLoginType gameLoginType)
    {
        if (GameLoginType == GameLoginType.NONE)
        {
            SetGameLoginType(gameLoginType);
        }
    }

    public Routine? OnInitManager() => StartRoutine(InitRoutine());

    /// <summary>A login started by the player.</summary>
    public void OnLoginWithFacebook()
    {
        TryLoginType = GameLoginType.FACEBOOK;
        AskSocialLogin(LoginApplyType.Customlogin);
    }

    /// <summary>The social sign-in's answer. An answer nobody waits for any more (after its time-out) is undone, never applied.</summary>
    public void OnLoginWithFacebookResult(bool result)
    {
        if (!_waitingForSocialAnswer)
        {
            Log.Warning("Social sign-in answered after its time-out; the answer is not used");
            if (result)
            {
                Social.LogoutToFb();
            }

            return;
        }

        _waitingForSocialAnswer = false;
        PlayfabAPICallTimeoutHandler.Instance?.StopTimeOut(_socialTimeOut);
        _socialTimeOut = null;
        facebookLoginResultState = result;
        facebookLoginResponseState = true;
        if (result)
        {
            CheckForPlayfabFacebookLogin();
        }
    }

    public void RaiseOnGameLoginStateChanged() => onGameLoginStateChanged?.Invoke();

    public LoginPlatformData? GetLoginPlatformData(GameLoginType gameLoginType) =>
        loginPlatformDatas.Find(d => d.gameLoginType == gameLoginType);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void CheckForPlayfabFacebookLogin()
    {
        if (!isInitializing)
        {
            PlayFabManager.Instance?.LoginWithFacebook();
        }
    }

    private void AskSocialLogin(LoginApplyType applyType)
    {
        facebookLoginResponseState = false;
        _waitingForSocialAnswer = true;
        var social = Social;
        var timeOuts = PlayfabAPICallTimeoutHandler.Instance;
        PlayfabAPICallTimeoutHandler.Instance?.StopTimeOut(_socialTimeOut);
        _socialTimeOut = null;
        _socialAnswerPeriod = SocialAnswerTimeOut(applyType);
        if (timeOuts != null)
        {
            _socialTimeOut = StartSocialTimeOut(timeOuts, OnSocialTimeOut);
        }

        social.OnLoginToFacebook(applyType);
    }

    private TimeoutHandler StartSocialTimeOut(PlayfabAPICallTimeoutHandler timeOuts, Action action)
    {
        var period = timeOuts.timeOutPeriod;
        timeOuts.timeOutPeriod = _socialAnswerPeriod;
        try
        {
            return timeOuts.StartTimeOut(action);
        }
        finally
        {
            timeOuts.timeOutPeriod = period;
        }
    }

    private void OnSocialTimeOut()
    {
        if (!_waitingForSocialAnswer)
        {
            return;
        }

        _waitingForSocialAnswer = false;
        _socialTimeOut = null;
        Log.Warning($"Social sign-in did not answer within {_socialAnswerPeriod:0.#} s; going on as a guest");
        var social = Social;
        var playerStarted = social.facebookLoginApplyType == LoginApplyType.Customlogin;
        social.facebookLoginApplyType = LoginApplyType.None;
        facebookLoginResultState = false;
        facebookLoginResponseState = true;
        SetGameLoginType(GameLoginType.GUEST);
        if (playerStarted)
        {
            social.CloseAllSocialPopups();
            social.ActiveFacebookFailedPopup();
        }
    }

    private IEnumerator InitRoutine()
    {
        isInitializing = true;
        yield return Wait.Seconds(0.5f);
        SetGameLoginTypeIfNone(GameLoginType.GUEST);
        if (GameLoginType != GameLoginType.FACEBOOK)
        {
            isInitializing = false;
            yield break;
        }

        TryLoginType = GameLoginType.FACEBOOK;
        AskSocialLogin(LoginApplyType.Autologin);
        var started = GameTime.RealTimeAsDouble;
        while (!facebookLoginResponseState)
        {
            // Without a time-out component the bound is kept here.
            if (PlayfabAPICallTimeoutHandler.Instance == null && GameTime.RealTimeAsDouble - started >= _socialAnswerPeriod)
            {
                OnSocialTimeOut();
                break;
            }

            yield return Wait.RealSeconds(0.5f);
        }

        SetGameLoginType(facebookLoginResultState ? GameLoginType.FACEBOOK : GameLoginType.GUEST);
        isInitializing = false;
    }
}
