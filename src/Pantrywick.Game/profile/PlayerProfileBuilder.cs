using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Builds the player profile manager, with the bad-word check and its shipped lists beside it, under the managers parent.</summary>
public static class PlayerProfileBuilder
{
    public static PlayerProfileManager Build(SceneObject managers)
    {
        var profileObject = ManagerObjects.Add(managers, "PlayerProfileManager");
        var profanity = profileObject.AddComponent<ProfanityCheckManager>();
        (profanity.regexSources, profanity.directSources) = ProfanityCheckManager.ShippedSources();
        return profileObject.AddComponent<PlayerProfileManager>();
    }
}
