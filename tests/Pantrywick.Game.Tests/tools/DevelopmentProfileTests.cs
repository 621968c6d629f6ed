/*
 * Checks how a development profile is picked for a build type and what its switches then control:
 * the FPS and reporter displays, the dialogue override and the data folder log. Tests build
 * settings by hand, or through HomeUiSceneBuilder when a profile name is to be applied, and attach
 * them to a DevelopmentProfileSetter where running code has to find them. The test host is created
 * before any scene object, advances the frames that start-up waits on, and keeps the messages the
 * log checks read.
 */
using System.Reflection;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

public sealed class DevelopmentProfileTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The FPS view is switched off here, so a case with isFPS on passes only if the start-up step
    /// really turns it on.
    /// </summary>
    private static (CommonUIManger Ui, SceneObject Fps, SceneObject Reporter) CommonCanvas()
    {
        var ui = new SceneObject("CommonCanvas").AddComponent<CommonUIManger>();
        ui.fpsView = new SceneObject("FPSView", ui.SceneObject);
        ui.reporter = new SceneObject("Reporter", ui.SceneObject);
        ui.fpsView.SetActive(false);
        return (ui, ui.fpsView, ui.reporter);
    }

    [Fact]
    public void ANewProfileHasEverySwitchOffButTheInternet()
    {
        var profile = new DevelopmentProfile();
        // Reflection finds the public bool fields, so a switch added later is covered without
        // being named here; the fixed count then fails until someone has looked at its default.
        var switches = typeof(DevelopmentProfile).GetFields().Where(f => f.FieldType == typeof(bool)).ToList();

        Assert.Equal(23, switches.Count);
        Assert.All(switches, f => Assert.Equal(f.Name == nameof(DevelopmentProfile.isInternetAvailable), (bool)f.GetValue(profile)!));
        Assert.Equal(0f, profile.timeIntervalInMinForRemoteConfigUpdate);
        Assert.Equal("", profile.rewardedAdIDAndroid);
    }

    [Fact]
    public void TheProfileOfTheBuildTypeIsChosenAndWithoutOneTheChoiceStays()
    {
        var test = new DevelopmentProfile();
        var production = new DevelopmentProfile();
        var kept = new DevelopmentProfile();
        // PRODUCTION is listed twice with different profiles, and the check below accepts only the
        // first, so list order decides between duplicates.
        var settings = new DevelopmentProfileSettings
        {
            developmentProfileDatas =
            {
                new DevelopmentProfileData(DevelopmentProfileType.TEST, test),
                new DevelopmentProfileData(DevelopmentProfileType.PRODUCTION, production),
                new DevelopmentProfileData(DevelopmentProfileType.PRODUCTION, new DevelopmentProfile()),
            },
            developmentProfileTypeOfProject = DevelopmentProfileType.PRODUCTION,
            developmentProfile = kept,
        };

        settings.OnSetDevelopmentProfile();
        Assert.Same(production, settings.developmentProfile);

        // No entry has this type. The profile chosen before must stay, neither becoming null nor
        // going back to the one first assigned.
        settings.developmentProfileTypeOfProject = DevelopmentProfileType.PRODUCTION_TEST;
        settings.SetCurrentDevelopmentProfile();
        Assert.Same(production, settings.developmentProfile);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheStartUpStepShowsTheDisplaysExactlyWhenTheirSwitchesAreOnAndWaitsHalfASecond(bool fps, bool reporter)
    {
        var canvas = CommonCanvas();
        var setter = new SceneObject("DevelopmentProfileSetter").AddComponent<DevelopmentProfileSetter>();
        setter.developmentProfileSettings = new DevelopmentProfileSettings
        {
            developmentProfile = new DevelopmentProfile { isFPS = fps, isReporter = reporter },
        };

        // Both displays are checked before any frame runs, so the step has to set them at once and
        // only then begin its wait.
        var routine = setter.OnInitManager()!;

        Assert.Equal(fps, canvas.Fps.ActiveSelf);
        Assert.Equal(reporter, canvas.Reporter.ActiveSelf);
        // One host frame leaves the half-second wait unfinished and the second ends it; another
        // frame length in the host would move this boundary.
        _host.Host.RunFrame();
        Assert.True(routine.IsRunning);
        _host.Host.RunFrame();
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void TheStartUpStepWaitsScaledTime()
    {
        CommonCanvas();
        var setter = new SceneObject("DevelopmentProfileSetter").AddComponent<DevelopmentProfileSetter>();
        setter.developmentProfileSettings = new DevelopmentProfileSettings { developmentProfile = new DevelopmentProfile() };
        // At scale 0 scaled time stands still, so ten frames do not end a wait that two frames end
        // at normal speed.
        GameTime.TimeScale = 0f;

        var routine = setter.OnInitManager()!;
        _host.Host.RunFrames(10);

        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void DialogueOverrideCountsOnlyWhileDeveloperSettingsAreAllowed()
    {
        var profile = new DevelopmentProfile();
        var settings = new DevelopmentProfileSettings { developmentProfile = profile };
        new SceneObject("DevelopmentProfileSetter").AddComponent<DevelopmentProfileSetter>().developmentProfileSettings = settings;

        // The property stores the value in the lower-case field but reads as true only while
        // isShowMainSettingsView is on too. The stored choice survives, so turning that switch on
        // is enough to bring it back.
        settings.mainDevBuildSettings.IsShowDialoguesEverytime = true;
        Assert.True(settings.mainDevBuildSettings.isShowDialoguesEverytime);
        Assert.False(settings.mainDevBuildSettings.IsShowDialoguesEverytime);

        profile.isShowMainSettingsView = true;
        Assert.True(settings.mainDevBuildSettings.IsShowDialoguesEverytime);
    }

    [Fact]
    public void TheDataFolderIsLoggedOnlyWithGameplayLogsOn()
    {
        var profile = new DevelopmentProfile();
        // The logger takes no arguments, so it depends on this setter being in the scene to reach
        // the profile.
        new SceneObject("DevelopmentProfileSetter").AddComponent<DevelopmentProfileSetter>().developmentProfileSettings =
            new DevelopmentProfileSettings { developmentProfile = profile };

        GameDataLogger.LogPersistantDataPath();
        Assert.Empty(_host.Host.Messages);

        profile.isGameplayLogsOn = true;
        GameDataLogger.LogPersistantDataPath();
        Assert.Equal(new[] { _host.Platform.DataFolder }, _host.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning));
    }

    /// <summary>
    /// Names match by exact case and numbers are refused: "test" and "0" both leave PRODUCTION in
    /// place, although Enum.TryParse alone would accept "0".
    /// </summary>
    [Theory]
    [InlineData("TEST", DevelopmentProfileType.TEST, false)]
    [InlineData("PRODUCTION_TEST", DevelopmentProfileType.PRODUCTION_TEST, false)]
    [InlineData("", DevelopmentProfileType.PRODUCTION, false)]
    [InlineData("test", DevelopmentProfileType.PRODUCTION, true)]
    [InlineData("0", DevelopmentProfileType.PRODUCTION, true)]
    [InlineData("STAGING", DevelopmentProfileType.PRODUCTION, true)]
    public void TheProfileVariableChoosesAKnownTypeWithItsProfileAndAnUnknownNameIsReported(string name, DevelopmentProfileType expected, bool reported)
    {
        var settings = HomeUiSceneBuilder.CreateDevelopmentProfileSettings();
        settings.developmentProfileTypeOfProject = DevelopmentProfileType.PRODUCTION;
        settings.SetCurrentDevelopmentProfile();

        HomeUiSceneBuilder.ApplyProfileOverride(settings, name);

        Assert.Equal(expected, settings.developmentProfileTypeOfProject);
        // Single throws if the type is missing or listed twice, so this also holds the built
        // settings to one profile for the expected type.
        Assert.Same(settings.developmentProfileDatas.Single(d => d.developmentProfileType == expected).developmentProfile, settings.developmentProfile);
        var warnings = _host.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning).ToList();
        Assert.Equal(reported, warnings.Any(w => w.Contains(HomeUiSceneBuilder.ProfileVariable, StringComparison.Ordinal) && w.Contains(name, StringComparison.Ordinal)));
    }
}
