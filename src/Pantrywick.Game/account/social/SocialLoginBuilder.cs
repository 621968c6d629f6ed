using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Builds the social login manager under the managers parent and puts the cloud sync between the account
/// manager and its backend service, so a login's download is decided and uploads stamp the device on success.
/// </summary>
public static class SocialLoginBuilder
{
    public static FacebookManager Build(SceneObject managers, AccountServices accounts)
    {
        var social = ManagerObjects.Add<FacebookManager>(managers, "FacebookManager");
        var manager = accounts.playFabManager;
        if (manager.backend is { } backend and not CloudSyncBackend)
        {
            manager.backend = new CloudSyncBackend(backend, () => manager.playfabPlayerDataHandler);
        }

        return social;
    }
}
