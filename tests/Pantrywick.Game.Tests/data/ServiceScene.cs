/*
 * Builds the analytics hub for tests: a profile setter on one scene object, and on another the
 * remote configuration, Firebase and analytics components, each handed to the next. Build wires
 * them within one Runtime.BeginBuild scope and returns the parts for tests to inspect or change.
 * The service arguments may be left null, in which case the components hold no service.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>
/// The analytics hub with its remote-configuration component, and a development profile, built as the start
/// scene has them; records come from the shipped defaults unless the test changes them.
/// </summary>
internal sealed class ServiceScene
{
    public AnalyticsManager Analytics = null!;
    public FirebaseManager Firebase = null!;
    public FirebaseRemoteConfigManager RemoteConfig = null!;
    public DevelopmentProfileSettings Settings = null!;

    public DevelopmentProfile Profile => Settings.developmentProfile!;

    /// <summary>
    /// The defaults come from the asset folder, so a change to that data file can change the
    /// results of tests using this scene.
    /// </summary>
    public static string DefaultsPath => Path.Combine(AssetPaths.Root, "data", StartupServicesBuilder.RemoteConfigDefaultsFileName);

    public static ServiceScene Build(
        DevelopmentProfileType type = DevelopmentProfileType.PRODUCTION,
        IRemoteConfigService? service = null,
        IAnalyticsService? analytics = null)
    {
        var scene = new ServiceScene();
        using (Runtime.BeginBuild())
        {
            var profile = new DevelopmentProfile { isForceUpdateAllowed = true };
            // The settings hold this same profile object, so a test that edits Profile changes
            // what the setter component sees.
            scene.Settings = new DevelopmentProfileSettings { developmentProfileTypeOfProject = type, developmentProfile = profile };
            new SceneObject("DevelopmentProfileSetter").AddComponent<DevelopmentProfileSetter>().developmentProfileSettings = scene.Settings;

            var hub = new SceneObject("AnalyticsManager");
            scene.RemoteConfig = hub.AddComponent<FirebaseRemoteConfigManager>();
            scene.RemoteConfig.defaultRemoteConfigData = RemoteConfigData.LoadDefaults(DefaultsPath);
            scene.RemoteConfig.remoteConfigService = service;
            scene.Firebase = hub.AddComponent<FirebaseManager>();
            scene.Firebase.firebaseRemoteConfigManager = scene.RemoteConfig;
            scene.Firebase.analyticsService = analytics;
            scene.Analytics = hub.AddComponent<AnalyticsManager>();
            scene.Analytics.firebaseManager = scene.Firebase;
        }

        return scene;
    }

    /// <summary>
    /// Read through the Firebase component on each access, not kept from Build.
    /// </summary>
    public SystemStates States => Firebase.GetRemoteConfigData<SystemStates>()!;
}
