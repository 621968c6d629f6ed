/*
 * Creates one inactive object per manager, adds its components and assigns their services and
 * references before anything on it can wake. Settings and the platform's data folder are read once
 * at the top and shared by the services below. ManagerInit later activates the objects, so a field
 * that a manager needs on waking has to be set here. The returned StartupServices holds the
 * managers that the start scene uses; the helper components are reached through them.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// Builds the start scene's manager objects for analytics and remote configuration, content, the game-info
/// catalogue, connectivity and the forced update, each inactive under the managers parent, with the local
/// outside services and the settings from assets/data.
/// </summary>
public static class StartupServicesBuilder
{
    /// <summary>Replaces the settings' connectivity-check address for one run (a test's local server on a machine without the internet).</summary>
    public const string InternetCheckAddressVariable = "PANTRYWICK_INTERNET_CHECK_URL";

    /// <summary>
    /// Looked up in the "data" folder under AssetPaths.Root, not in the platform's data folder that
    /// the local services receive.
    /// </summary>
    public const string RemoteConfigDefaultsFileName = "RemoteConfigDefaults.json";

    public static StartupServices Build(SceneObject managers)
    {
        var settings = OutsideServiceSettings.Current;
        var dataFolder = Platform.Current.DataFolder;
        var services = new StartupServices();

        // Six components share this one object, so a single activation wakes them all. The parts
        // are added first because FirebaseManager and then AnalyticsManager take references to
        // them.
        var analyticsObject = ManagerObjects.Add(managers, "AnalyticsManager");
        var remoteConfig = analyticsObject.AddComponent<FirebaseRemoteConfigManager>();
        remoteConfig.defaultRemoteConfigData = RemoteConfigData.LoadDefaults(Path.Combine(AssetPaths.Root, "data", RemoteConfigDefaultsFileName));
        remoteConfig.remoteConfigService = new LocalRemoteConfigService(dataFolder, settings.remoteConfigUrl, settings.remoteConfigTimeoutSeconds);
        var crashlytics = analyticsObject.AddComponent<FirebaseCrashlytics>();
        crashlytics.crashReportingService = new LocalCrashReportingService(dataFolder);
        var messaging = analyticsObject.AddComponent<FirebaseCloudMessagingHandler>();
        messaging.messagingService = new LocalPushMessagingService();
        var firebase = analyticsObject.AddComponent<FirebaseManager>();
        firebase.firebaseRemoteConfigManager = remoteConfig;
        firebase.firebaseCrashlytics = crashlytics;
        firebase.firebaseCloudMessagingHandler = messaging;
        // The settings flag becomes a dependency status: true gives Available, false gives
        // UnavailableDisabled.
        firebase.analyticsService = new LocalAnalyticsService(
            dataFolder,
            settings.analyticsDependenciesAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableDisabled);
        var gameAnalytics = analyticsObject.AddComponent<GameAnalyticsManager>();
        gameAnalytics.gameAnalyticsService = new LocalGameAnalyticsService(dataFolder);
        // The only analytics component put into the result; the Firebase parts hang from its
        // firebaseManager.
        services.analyticsManager = analyticsObject.AddComponent<AnalyticsManager>();
        services.analyticsManager.firebaseManager = firebase;
        services.analyticsManager.gameAnalyticsManager = gameAnalytics;

        services.adjustManager = ManagerObjects.Add(managers, "AdjustManager").AddComponent<AdjustManager>();
        // The service is in place before Configure runs.
        services.adjustManager.attributionService = new LocalAttributionService(dataFolder);
        services.adjustManager.Configure(AttributionSettings.Current);

        services.assetManager = ManagerObjects.Add(managers, "AssetManager").AddComponent<AssetManager>();
        services.gameInfoManager = ManagerObjects.Add(managers, "GameInfoManager").AddComponent<GameInfoManager>();

        var internetObject = ManagerObjects.Add(managers, "InternetChecker");
        services.internetChecker = internetObject.AddComponent<InternetChecker>();
        var reachability = internetObject.AddComponent<LocalReachabilityInternetChecker>();
        var api = internetObject.AddComponent<ApiInternetChecker>();
        // The variable wins only when it holds text. Unset or empty, it fails the length pattern
        // and the address from the settings is used.
        api.internetCheckAPI = Environment.GetEnvironmentVariable(InternetCheckAddressVariable) is { Length: > 0 } address ? address : settings.internetCheckAPI;
        // MaxPolls is taken here as a number of seconds, so changing that constant also changes
        // this client.
        api.webRequestClient = new HttpWebRequestClient(TimeSpan.FromSeconds(ApiInternetChecker.MaxPolls));
        // The list order is local reachability first, then the web request. Both live on the
        // checker's own object and wake with it.
        services.internetChecker.internetCheckMethods = new List<BaseInternetChecker> { reachability, api };

        services.gameForceUpdateManager = ManagerObjects.Add(managers, "GameForceUpdateManager").AddComponent<GameForceUpdateManager>();
        services.downloadManager = ManagerObjects.Add(managers, "DownloadManager").AddComponent<DownloadManager>();
        return services;
    }
}
