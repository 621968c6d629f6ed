using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The road through world 1: the last level of a restaurant won and its task list done, the map's Play opens the next restaurant's first level.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly StartedGame _started = new();

    // The story's conversations would hold the map's home view back; they have tests of their own.
    public RoadTests() => StartedGame.MarkStoryPlayed();

    public void Dispose() => _started.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private static string Current => $"W{Game.currentLevel.worldId}R{Game.currentLevel.restaurantId}L{Game.currentLevel.levelNumber}";

    private void WaitForGameplay() => _started.WaitForGameplay(600);

    /// <summary>The map is up and takes taps (after a won level its panels wait for the leaf fly-in; a login reward on offer is taken).</summary>
    private void WaitForTheMap() => Run(() => !StartedGame.ClaimLoginRewardIfShown() && !StartedGame.CloseDailyChainPopupIfShown() && !StartedGame.CloseDailyDealsIfShown() && !StartedGame.CloseLaunchOfferIfShown() && SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                                              MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true && MapSceneUIManager.Instance.OnGetUIInputState() &&
                                              MapSceneInit.Instance?.autoOpenCheckCoroutine == null);

    /// <summary>The map's Play, then the pre-level popup's Play, as a player taps them.</summary>
    private void PlayFromTheMap()
    {
        // Past its unlock level the daily spin would open by itself in place of the home view: it has this session.
        DailySpinManager.Instance!.isFirstInitOfSession = false;
        // Likewise the restaurant offer, which opens by itself from the tenth level.
        RestaurantOfferManager.Instance!.IsRestaurantOfferPopUpAutoOpened = true;
        if (SceneLoader.Instance!.sceneType != SceneType.Map_Scene)
        {
            Game.LoadMapScene();
            WaitForTheMap();
        }

        Pantrywick.Game.Tests.Shell.UiTap.Tap(SceneObject.Find("PlayButton")!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        Run(() => PreLevelViewBuilder.View is { } v && v.SceneObject.ActiveSelf && v.cg is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(PreLevelViewBuilder.View!.Transform.Find("Frame/PlayButton")!.SceneObject!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        WaitForGameplay();
    }

    /// <summary>The restaurant's last level played from the map and won; the won screen's Continue leads straight back to the map.</summary>
    private void WinTheLastLevelOf(int restaurant)
    {
        var progress = Player.GetProgressData(1, restaurant);
        if (progress == null)
        {
            progress = new RestaurantProgressData(1, restaurant, 20);
            Player.restaurantProgressDatas.Add(progress);
        }

        progress.currentLevel.levelNumber = 20;
        PlayFromTheMap();
        Assert.Equal($"W1R{restaurant}L20", Current);
        _started.WinLevel(600);
        GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!.normalLevelCompleteFx!.OnContinue();

        // Past the ads' level an interstitial plays on the way home; the player skips it.
        Run(() => AdManager.IsAdPlaying || SceneLoader.Instance!.sceneType == SceneType.Map_Scene);
        if (AdManager.IsAdPlaying)
        {
            var ad = ((LocalAdMediationService)((ApplovinMaxAd)AdManager.Instance!.baseAd!).adMediationService!).View!;
            Pantrywick.Game.Tests.Shell.UiTap.Tap(ad.skipButton!);
        }

        WaitForTheMap();
    }

    /// <summary>
    /// The restaurant's task list bought (stars given), its completion taken and its reward box opened: the map
    /// travels to the next restaurant and its list opens, which the back key closes to the home view.
    /// </summary>
    private void RenovateTheRestaurant()
    {
        var tasks = TaskManager.Instance!;
        Player.star = 100;
        for (var i = 0; i < 30 && tasks.currentActiveTasks.Find(t => t is not RestaurantCompletionTask) is { } next; i++)
        {
            tasks.OnCompleteTask(next.taskID);
            Pantrywick.Game.Tests.Renovation.TaskClipPlayer.PlayThrough(_started);
        }

        var toDo = MapSceneUIManager.Instance!.panelToDoTasksView!;
        var completion = tasks.currentActiveTasks.Single(t => t is RestaurantCompletionTask);
        toDo.OnHideViewOnly();
        tasks.OnCompleteTask(completion.taskID);
        var chest = MapSceneUIManager.Instance.panelCommonChestAnimationView!;
        Run(() => chest.SceneObject.ActiveSelf && chest.canvasGroupTaptoOpen is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(chest.canvasGroupTaptoOpen!);
        Run(() => chest.canvasGroupTaptoContinue is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(chest.canvasGroupTaptoContinue!);
        Run(() => toDo.SceneObject.ActiveSelf && MapSceneUIManager.Instance.OnGetUIInputState(), 1200);
        Pantrywick.Engine.Input.InputSimulator.Back();
        WaitForTheMap();
    }

    [Fact]
    public void AfterTheBakeryTheNoodleBarIsDownloadedAndPlayedThenTheDinerFollows()
    {
        var catalog = Pantrywick.Engine.Content.ContentCatalog.Current;
        Assert.True(catalog.TryGetEntry("W1R2Levels", out var levels));
        Assert.False(catalog.IsCached(levels));
        WinTheLastLevelOf(1);
        Assert.Equal("art/loading/food-noodles.svg", new LoadingViewRestaurantFoodImage().GetCurrentRestaurantFoodSprite());
        RenovateTheRestaurant();
        PlayFromTheMap();
        Assert.Equal("W1R2L1", Current);
        Assert.Equal("Saffron Noodle Bar", RestaurantManager.Instance!.currentRestaurantData!.restaurantName);
        Assert.True(catalog.IsCached(levels));
        Game.OnQuitGame();
        WaitForTheMap();

        WinTheLastLevelOf(2);
        Assert.Equal("art/loading/food-pancakes.svg", new LoadingViewRestaurantFoodImage().GetCurrentRestaurantFoodSprite());
        RenovateTheRestaurant();
        PlayFromTheMap();
        Assert.Equal("W1R3L1", Current);
        Assert.Equal("Maple Griddle Diner", RestaurantManager.Instance!.currentRestaurantData!.restaurantName);
    }
}
