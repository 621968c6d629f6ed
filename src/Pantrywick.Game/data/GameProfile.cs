using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The development profile settings in use, for the services that read a switch at the point of use.</summary>
internal static class GameProfile
{
    public static DevelopmentProfileSettings? Settings
    {
        get
        {
            var dataManager = DataManager.Instance;
            if (dataManager.IsAlive() && dataManager!.developmentProfileSettings != null)
            {
                return dataManager.developmentProfileSettings;
            }

            // Before the data manager is in the scene (tests of a single service), the profile setter's.
            foreach (var setter in SceneObject.FindObjectsOfType<DevelopmentProfileSetter>(includeInactive: true))
            {
                if (setter.IsAlive() && setter.developmentProfileSettings != null)
                {
                    return setter.developmentProfileSettings;
                }
            }

            return null;
        }
    }

    public static DevelopmentProfile? Current => Settings?.developmentProfile;

    /// <summary>The build's profile type; production when no settings are in place.</summary>
    public static DevelopmentProfileType ProfileType => Settings?.developmentProfileTypeOfProject ?? DevelopmentProfileType.PRODUCTION;
}
