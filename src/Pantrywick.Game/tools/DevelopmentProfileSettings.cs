using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// One profile per profile type, the build's type and the profile chosen for it. The stored
/// <see cref="developmentProfile"/> is what the game uses; the selection is made when the build is prepared.
/// </summary>
public sealed class DevelopmentProfileSettings
{
    public List<DevelopmentProfileData> developmentProfileDatas = new();
    public DevelopmentProfileType developmentProfileTypeOfProject;
    public DevelopmentProfile? developmentProfile;
    public MainDevBuildSettings mainDevBuildSettings = new();
    public VersionInfo versionInfo = new();

    public void OnSetDevelopmentProfile() => SetCurrentDevelopmentProfile();

    /// <summary>Chooses the first profile of the build's type; without one the current choice stays.</summary>
    public void SetCurrentDevelopmentProfile()
    {
        foreach (var data in developmentProfileDatas)
        {
            if (data != null && data.developmentProfileType == developmentProfileTypeOfProject)
            {
                developmentProfile = data.developmentProfile;
                return;
            }
        }
    }

    /// <summary>Shows the frame-rate display and the log viewer exactly when their switches are on.</summary>
    public void SetMainSettingsForDevelopmenetProfile()
    {
        var commonUi = CommonUIManger.Instance;
        if (!commonUi.IsAlive())
        {
            Log.Warning("The development profile's display switches were not applied: there is no common UI manager");
            return;
        }

        var profile = developmentProfile;
        if (commonUi!.fpsView.IsAlive())
        {
            commonUi.fpsView!.SetActive(profile?.isFPS ?? false);
        }

        if (commonUi.reporter.IsAlive())
        {
            commonUi.reporter!.SetActive(profile?.isReporter ?? false);
        }
    }
}
