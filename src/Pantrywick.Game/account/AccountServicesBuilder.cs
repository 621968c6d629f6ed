using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Builds the login type manager and the backend account manager (with its login, time-out, cloud-save
/// handler and upload scheduler) under the managers parent, inactive, on the local backend service.
/// </summary>
public static class AccountServicesBuilder
{
    public static AccountServices Build(SceneObject managers, IPlayFabBackend? backend = null)
    {
        var settings = LocalBackendSettings.Current;
        var services = new AccountServices();
        services.gameLoginManager = ManagerObjects.Add<GameLoginManager>(managers, "GameLoginManager");
        services.gameLoginManager.loginPlatformDatas = new List<LoginPlatformData> { SocialLoginViewBuilder.DefaultPlatform() };

        var playFabObject = ManagerObjects.Add(managers, "PlayFabManager");
        var manager = playFabObject.AddComponent<PlayFabManager>();
        manager.backend = backend ?? LocalPlayFabBackend.CreateDefault();
        manager.playfabAPICallTimeoutHandler = playFabObject.AddComponent<PlayfabAPICallTimeoutHandler>();
        manager.playfabAPICallTimeoutHandler.timeOutPeriod = settings.loginTimeOutSeconds;
        manager.playFabLoginAPI = playFabObject.AddComponent<PlayFabLogin>();
        manager.playfabPlayerDataHandler = playFabObject.AddComponent<PlayfabPlayerDataHandler>();
        manager.playfabPlayerDataUpdater = playFabObject.AddComponent<PlayfabPlayerDataUpdater>();
        services.playFabManager = manager;
        return services;
    }
}
