using System.Collections;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The doorway to the analytics, crash-reporting, remote-configuration and push-messaging services: starts
/// them once the platform's dependency check answers, sends events once started and hands out the current
/// remote-configuration records.
/// </summary>
public sealed class FirebaseManager : Behaviour
{
    public const float InitWaitSeconds = 3f;

    public FirebaseRemoteConfigManager? firebaseRemoteConfigManager;
    public FirebaseCrashlytics? firebaseCrashlytics;
    public FirebaseCloudMessagingHandler? firebaseCloudMessagingHandler;

    /// <summary>The analytics service; set with the scene.</summary>
    public IAnalyticsService? analyticsService;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The device's unique identifier.</summary>
    public string userID = string.Empty;

    /// <summary>True once the services have started; events are sent only then.</summary>
    public bool isInit;

    private bool _checkAnswered;

    /// <summary>
    /// Checks the dependencies and starts the services. The routine ends once the check has answered and, when
    /// the services started, their remote-configuration fetch has ended, or after <see cref="InitWaitSeconds"/>
    /// (scaled) at the most, whether or not they started: start-up never waits longer than that for them.
    /// </summary>
    public Routine Init() => StartRoutine(InitRoutine());

    public void InitializeFirebase()
    {
        var analytics = analyticsService!;
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.SetUserProperty("sign_up_method", "Guest");
        analytics.SetUserId(userID);
        analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(5));
        firebaseCrashlytics?.InitializeCrashlytics();
        firebaseRemoteConfigManager?.InitializeFirebaseRemoteConfig();
        LogGameStart();
        Log.Info("Firebase Initialized");
        isInit = true;
        Log.Info("Initing Firebase Cloud Messaging");
        firebaseCloudMessagingHandler?.InitCloudMessaging();
    }

    public void LogEvent(string eventName)
    {
        Log.Info("Firebase init state : " + (isInit ? "True" : "False"));
        if (!isInit)
        {
            return;
        }

        AnalyticsManager.DebugAnalyticsEvent(eventName);
        analyticsService?.LogEvent(eventName, Array.Empty<AnalyticsParameter>());
    }

    public void LogEventWithParameters(string eventName, IReadOnlyDictionary<string, string> data)
    {
        if (!isInit)
        {
            return;
        }

        AnalyticsManager.DebugAnalyticsEvent(eventName + " " + ConvertToString(data));
        analyticsService?.LogEvent(eventName, ConvertToArrayOfParameters(data));
    }

    /// <summary>An event whose parameters keep their kinds (a revenue stays a number); dropped until initialised.</summary>
    public void LogEventWithParameters(string eventName, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!isInit)
        {
            return;
        }

        AnalyticsManager.DebugAnalyticsEvent(eventName + " " + string.Join(" ,", parameters.Select(p => p.Name + ":" + p)));
        analyticsService?.LogEvent(eventName, parameters);
    }

    /// <summary>"key:value ," per entry with the last two characters removed; empty for an empty map.</summary>
    public static string ConvertToString(IReadOnlyDictionary<string, string> data)
    {
        var text = new StringBuilder();
        foreach (var pair in data)
        {
            text.Append(pair.Key).Append(':').Append(pair.Value).Append(" ,");
        }

        return text.Length >= 2 ? text.ToString(0, text.Length - 2) : text.ToString();
    }

    public static List<AnalyticsParameter> ConvertToArrayOfParameters(IReadOnlyDictionary<string, string> data) =>
        data.Select(pair => AnalyticsParameter.Of(pair.Key, pair.Value)).ToList();

    public string GetUserId() => userID;

    public void SetUserID(string userId) => analyticsService?.SetUserId(userId);

    /// <summary>Sends "Game_Started" straight to the service, before the started flag is set.</summary>
    public void LogGameStart() =>
        analyticsService?.LogEvent("Game_Started", Array.Empty<AnalyticsParameter>());

    /// <summary>The current record of a kind, as the development profile type chooses it.</summary>
    public T? GetRemoteConfigData<T>() where T : class =>
        firebaseRemoteConfigManager?.RemoteConfigData.GetRemoteConfigData<T>(GameProfile.ProfileType);

    private IEnumerator InitRoutine()
    {
        userID = Utility.GetUniqueDeviceID();
        _checkAnswered = false;
        try
        {
            if (analyticsService == null)
            {
                Log.Warning("Analytics has no service; analytics, crash reports, remote fetching and messaging stay off");
                _checkAnswered = true;
            }
            else
            {
                analyticsService.CheckAndFixDependenciesAsync(OnDependencyCheck);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException)
        {
            Log.Warning(ex.Message + "Async task failed");
            _checkAnswered = true;
        }

        var deadline = GameTime.TimeAsDouble + InitWaitSeconds;
        while (!HasSettled && GameTime.TimeAsDouble < deadline)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Nothing more comes that start-up should wait for: the check has answered and, when it started the
    /// services, the remote records have been fetched and activated (or the fetch ended without them).
    /// </summary>
    private bool HasSettled =>
        _checkAnswered && (!isInit || firebaseRemoteConfigManager?.remoteConfigService == null
                           || firebaseRemoteConfigManager.remoteConfigFetchTaskStatus != RemoteConfigFetchTaskStatus.NONE);

    private void OnDependencyCheck(DependencyStatus status)
    {
        _checkAnswered = true;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }

        InitializeFirebase();
    }
}
