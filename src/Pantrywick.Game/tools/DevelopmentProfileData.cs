/*
 * Pairs a type with its switches; DevelopmentProfileSettings takes the first entry whose type
 * matches the build's.
 */
namespace QuarnProj;

/// <summary>One profile of the settings, by type.</summary>
public sealed class DevelopmentProfileData
{
    public DevelopmentProfileType developmentProfileType;
    public DevelopmentProfile? developmentProfile;

    /// <summary>
    /// Leaves the type at TEST, the zero value, and the profile null.
    /// </summary>
    public DevelopmentProfileData()
    {
    }

    public DevelopmentProfileData(DevelopmentProfileType developmentProfileType, DevelopmentProfile developmentProfile)
    {
        this.developmentProfileType = developmentProfileType;
        this.developmentProfile = developmentProfile;
    }
}
