/*
 * Loads the shipped start scene and checks its start-up as a whole: which managers run and in
 * which order, when the boot view gives way to the start screen, and what a second load of the
 * scene does. The first load walks the full list, while the second finds start-up done and shows
 * the start screen within one frame. Managers kept from the first load go on working, and the
 * copies built by the second load must disappear.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class HomeUiSceneBuilderTests : IDisposable
{
    private readonly GameTestHost _host = new();

    /// <summary>
    /// Runs after the field initialiser, so the scene is registered with the host already in place.
    /// </summary>
    public HomeUiSceneBuilderTests() => HomeUiSceneBuilder.Register();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheStartSceneRunsItsStartUpListAndCallsTheStartScreenBack()
    {
        SceneManager.LoadScene("Home UI");
        // Fetched while the boot view is showing and held, so the same object can be checked after
        // it is hidden.
        var boot = HomeUIManager.Instance!.panelMainView!.panelInitView!;

        _host.Host.RunFrame();
        Assert.True(boot.SceneObject.ActiveSelf);
        _host.RunUntilAnsweringFirstLaunch(StartedGame.PlayShown, 400);

        Assert.False(boot.SceneObject.ActiveSelf);
        Assert.Equal(1f, boot.BarFill);
        Assert.True(ClockManager.Instance!.systemTime > 1000);
        var steps = _host.Host.Logs(LogLevel.Log).Where(l => l.StartsWith("Time Taken For ", StringComparison.Ordinal)).ToList();
        // Each name is cut out between the prefix and " - ", so "Time Taken For ClockManager - 0"
        // gives ClockManager. The log order is the order of initialisation, so moving an entry in
        // the scene's list breaks this check.
        Assert.Equal(
            new[] { "DevelopmentProfileSetter", "ClockManager", "AnalyticsManager", "AdjustManager", "MetaSystemManager", "DataManager", "DailyMissionManager", "AssetManager", "CommonBundleManager", "GameInfoManager", "ClosetSystemManager", "InternetChecker", "GameForceUpdateManager", "RewardRoadManager", "SpecialOfferHandler", "RestaurantOfferManager", "GameLocalizationManager", "AdManager", "FacebookManager", "GameLoginManager", "PlayFabManager", "SystemMailsManager", "TokenEventManager", "FoodTruckEventManager", "PlayerProfileManager", "DownloadManager", "RestaurantTaskFixes", "DailyRewardManager", "BoosterRecommendationManager", "BoosterShopManager", "NotificationManager", "DailySpinManager", "DailyDealsManager", "PlayerDataFixer", "DailyTaskManager" },
            steps.Select(l => l["Time Taken For ".Length..l.IndexOf(" - ", StringComparison.Ordinal)]));
        // The first entry waits three frames of 0.25 each; the second finishes within its own
        // frame and logs 0.
        Assert.Equal(new[] { "Time Taken For DevelopmentProfileSetter - 0.75", "Time Taken For ClockManager - 0" }, steps.Take(2));
        Assert.Single(_host.Host.Logs(LogLevel.Log), l => l.StartsWith("Total Time Taken -", StringComparison.Ordinal));

        // The deals run on the shipped asset's copy and wait for their unlock level.
        var deals = DailyDealsManager.Instance!;
        Assert.Equal(4, deals.dailyDealsMainDataSO.dailyDealsHolderSOs.Count);
        Assert.False(deals.IsInitialized);
    }

    [Fact]
    public void ReloadingTheStartSceneCallsBackAtOnceAndTheKeptManagersGoOnServing()
    {
        SceneManager.LoadScene("Home UI");
        _host.RunUntilAnsweringFirstLaunch(StartedGame.PlayShown, 400);
        var clock = ClockManager.Instance!;
        // Held so that the sequencer built by the second load can be told apart from this one.
        var firstSequencer = ManagerInit.Instance;
        _host.Host.RunFrames(8);
        var ticked = clock.systemTime;

        SceneManager.LoadScene("Home UI");
        var boot = HomeUIManager.Instance!.panelMainView!.panelInitView!;
        _host.Host.RunFrame();

        Assert.True(StartedGame.PlayShown());
        Assert.False(boot.SceneObject.ActiveSelf);
        Assert.NotSame(firstSequencer, ManagerInit.Instance);
        // The second load builds its own set of managers. Their parent must be gone, or two copies
        // of each would be running.
        Assert.False(ManagerInit.Instance!.managersParent.IsAlive());
        Assert.Same(clock, ClockManager.Instance);
        // Inactive objects are included, so a duplicate that was merely hidden would still be
        // counted.
        Assert.Single(SceneObject.FindObjectsOfType<CommonUIManger>(includeInactive: true));

        _host.Host.RunFrames(4);
        // The kept clock must still tick after the scene it came from has been replaced.
        Assert.True(clock.systemTime > ticked);
    }
}
