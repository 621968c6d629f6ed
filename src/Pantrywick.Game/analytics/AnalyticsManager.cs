using System.Collections;
using Pantrywick.Engine.Core;
using EngineLog = Pantrywick.Engine.Diagnostics.Log;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The analytics hub: one operation per game event, each sent to the first service through
/// <see cref="firebaseManager"/> (dropped there until it has started) and as a design event to the second
/// through <see cref="gameAnalyticsManager"/>. Its start-up step starts both services (the first also starts
/// the crash reporter and the remote-configuration fetch); a second later, while start-up goes on, it sends the
/// first-open and local-time events.
/// </summary>
public sealed partial class AnalyticsManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string Watched_RewardedAds_Str = "watchedRewardedAds";
    public const string Watched_InterstitialAds_Str = "watchedInterstitialAds";

    /// <summary>Scaled seconds between the second service's start and the first-open event.</summary>
    public const float FirstOpenDelaySeconds = 1f;

    public readonly string GameFirstOpenEventStatePrefsKey = "GameFirstOpenEventState";
    public readonly string LanguageEventPrefsKey = LanguageEventStateKey;

    public FirebaseManager? firebaseManager;
    public GameAnalyticsManager? gameAnalyticsManager;

    static AnalyticsManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The last hub to wake.</summary>
    public static AnalyticsManager? Instance { get; private set; }

    /// <summary>Lifetime count of rewarded ads that paid out; never reset.</summary>
    public static int Watched_RewardedAds
    {
        get => Prefs.GetInt(Watched_RewardedAds_Str);
        set => StoreInt(Watched_RewardedAds_Str, value);
    }

    /// <summary>Lifetime count of interstitial ads closed; never reset.</summary>
    public static int Watched_InterstitialAds
    {
        get => Prefs.GetInt(Watched_InterstitialAds_Str);
        set => StoreInt(Watched_InterstitialAds_Str, value);
    }

    public bool IsFirstOpenEventCalled
    {
        get => Prefs.GetInt(GameFirstOpenEventStatePrefsKey) == 1;
        set => StoreInt(GameFirstOpenEventStatePrefsKey, value ? 1 : 0);
    }

    public bool IsLanguageEventCalled
    {
        get => Prefs.GetInt(LanguageEventPrefsKey) == 1;
        set => StoreInt(LanguageEventPrefsKey, value ? 1 : 0);
    }

    public Routine? OnInitManager() => StartRoutine(InitServices());

    /// <summary>Echoes an analytics event to the log under the development switch.</summary>
    public static void DebugAnalyticsEvent(string text)
    {
        if (GameProfile.Current?.isLogAnalyticsEvents == true)
        {
            EngineLog.Warning("GameAnalytics Event : " + text);
        }
    }

    /// <summary>The current remote record of a kind; null before the hub exists.</summary>
    public static T? GetRemoteConfig<T>() where T : class => Instance?.firebaseManager?.GetRemoteConfigData<T>();

    /// <summary>"FirstOpen" to the second service, once per install; the flag is never cleared.</summary>
    public void AnalyticsEvent_OnCallFirstOpenEvent()
    {
        if (IsFirstOpenEventCalled)
        {
            return;
        }

        LogFirstOpen();
        IsFirstOpenEventCalled = true;
    }

    public static void LogFirstOpen() => SendDesign("FirstOpen");

    /// <summary>The device's local time now, to the next half hour.</summary>
    public static void LogSessionStartLocalTime()
    {
        var time = GetLocalTimeBucket(Platform.Time.GetLocalNow().DateTime);
        Send("SessionStartLocalTime", Params(("Time", time)), "Time-" + time);
    }

    /// <summary>Sends nothing.</summary>
    public static void Log()
    {
    }

    /// <summary>Sends nothing.</summary>
    public static void Log(string eventName)
    {
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static void StoreInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private IEnumerator InitServices()
    {
        if (firebaseManager.IsAlive())
        {
            yield return firebaseManager!.Init();
        }

        if (gameAnalyticsManager.IsAlive())
        {
            gameAnalyticsManager!.Init();
        }

        // The first-open and local-time events wait their second beside the rest of start-up, not in its way;
        // the hub lives on through scene loads, so they are sent whatever the player does meanwhile.
        StartRoutine(SendOpeningEvents());
    }

    private IEnumerator SendOpeningEvents()
    {
        yield return Wait.Seconds(FirstOpenDelaySeconds);
        AnalyticsEvent_OnCallFirstOpenEvent();
        LogSessionStartLocalTime();
        EngineLog.Info("Analytics Init Finished!");
    }
}
