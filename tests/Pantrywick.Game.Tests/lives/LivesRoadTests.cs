/*
 * Plays the lives feature through the started game: StartedGame runs the frames, UiTap presses the
 * real buttons, and the tests read the singletons' state. TapPlayOnTheMap is the shared road from
 * the map to the pre-level popup and its Play button, and what follows depends on the lives left:
 * gameplay, or the life-restore popup. The tests without a life must set the count and the spend
 * time after the map has loaded and before that tap. Waiting goes through Run, which steps frames
 * until a condition holds or a frame limit is reached.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Lives;

/// <summary>Lives through the real road: a level left unwon shows the life leaving the map's counter; no life, no level.</summary>
public sealed class LivesRoadTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static MetaSystemPlayerData Lives => DataManager.Instance!.playerData.metaSystemPlayerData!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private static LifeSystemTopBarViewComponent Counter => MapSceneUIManager.Instance!.panelHomeView!.GetComponentInChildren<LifeSystemTopBarViewComponent>(true)!;

    /// <summary>
    /// The scene type alone is not enough: the load must be over, the home panel active and the
    /// UI's input state true, or a tap could come too early. The null-conditional steps let the
    /// condition be polled before the map's UI exists.
    /// </summary>
    private void WaitForTheMap() => Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                                              MapSceneUIManager.Instance?.panelHomeView?.SceneObject.ActiveSelf == true && MapSceneUIManager.Instance.OnGetUIInputState());

    private void TapPlayOnTheMap()
    {
        if (SceneLoader.Instance!.sceneType != SceneType.Map_Scene)
        {
            GameManager.Instance!.LoadMapScene();
            WaitForTheMap();
        }

        UiTap.Tap(SceneObject.Find("PlayButton")!.GetComponent<Button>()!);
        // The popup must be interactable as well as active, since its Play is tapped next. The
        // pattern also copes with a view not built yet.
        Run(() => PreLevelViewBuilder.View is { } v && v.SceneObject.ActiveSelf && v.cg is { Interactable: true });
        UiTap.Tap(PreLevelViewBuilder.View!.Transform.Find("Frame/PlayButton")!.SceneObject.GetComponent<Button>()!);
    }

    [Fact]
    public void ALevelLeftUnwonShowsTheLifeLeavingTheMapsCounterOnce()
    {
        TapPlayOnTheMap();
        _started.WaitForGameplay(600);
        // Quitting before the life is taken would leave nothing to show on the map, so the test
        // first waits for the count to drop by one.
        Run(() => Lives.currentLives == MetaSystemManager.DefaultMaxLives - 1);

        GameManager.Instance!.OnQuitGame();
        WaitForTheMap();

        Assert.Equal((MetaSystemManager.DefaultMaxLives - 1).ToString(), Counter.currentLivesCount!.Value);
        Assert.Equal(LivesViewsBuilder.LifeLoseState, Counter.animator!.GetCurrentStateInfo(0).Name);
        Assert.False(SceneLoader.Instance!.GetSceneLoadData()!.isLifeLostAnimationPlay);
        Assert.Matches(@"^\d\d:\d\d$", Counter.currentLivesTimeText!.Value);
    }

    [Fact]
    public void WithoutALifeTheMapsPlayOpensTheLifeRestorePopupAndNoLevel()
    {
        GameManager.Instance!.LoadMapScene();
        WaitForTheMap();
        Lives.currentLives = 0;
        // The refill counts whole periods from this time, so an old value could hand back a life
        // before the tap.
        Lives.lastLivesSpendTime = ClockManager.Instance!.systemTime;

        TapPlayOnTheMap();
        Run(() => CommonUIManger.Instance!.lifeRestoreView!.SceneObject.ActiveSelf, 60);

        Assert.True(CommonUIManger.Instance!.lifeRestoreView!.SceneObject.ActiveSelf);
        Assert.Equal(SceneType.Map_Scene, SceneLoader.Instance!.sceneType);
        Assert.True(MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
        // Only the last character is compared, as the count ends a longer label such as "Remaining
        // Lives: 0".
        Assert.Equal("0", CommonUIManger.Instance.lifeRestoreView.remainingLivesText!.Value[^1..]);
    }

    [Theory]
    [InlineData(true)] // a life watched for
    [InlineData(false)] // lives bought with gems
    public void ALifeTakenFromTheRestorePopupGoesOnToThePreLevelPopupOfTheLevelRefused(bool byAd)
    {
        GameManager.Instance!.LoadMapScene();
        WaitForTheMap();
        Lives.currentLives = 0;
        Lives.lastLivesSpendTime = ClockManager.Instance!.systemTime;
        DataManager.Instance!.playerData.gem = 500;
        var ads = AdManager.Instance!.baseAd!.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
        AdManager.Instance.baseAd.baseRewardedAdHandler = ads;
        var popup = CommonUIManger.Instance!.lifeRestoreView!;

        TapPlayOnTheMap();
        Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true });
        // Waits until the pre-level popup has gone, so that the later wait for it can only be met
        // by its return.
        Run(() => PreLevelViewBuilder.View is not { SceneObject.ActiveSelf: true });
        var level = GameManager.Instance.currentLevel;
        if (byAd)
        {
            UiTap.Tap(popup.adWatchLifeAddButton!);
            Run(() => ads.shows == 1, 20);
            ads.Finish(true);
        }
        else
        {
            UiTap.Tap(popup.gemPurchaseButton!);
        }

        // No second press of the map's Play: the pre-level popup is back, and its Play starts the level.
        Run(() => PreLevelViewBuilder.View is { } v && v.SceneObject.ActiveSelf && v.cg is { Interactable: true });
        Assert.True(Lives.currentLives > 0);
        Assert.Equal(level.levelNumber, GameManager.Instance.currentLevel.levelNumber);
        UiTap.Tap(PreLevelViewBuilder.View!.Transform.Find("Frame/PlayButton")!.SceneObject.GetComponent<Button>()!);
        _started.WaitForGameplay(600);
    }

    [Fact]
    public void ClosingTheRestorePopupWithoutALifeOpensNothingAfterIt()
    {
        GameManager.Instance!.LoadMapScene();
        WaitForTheMap();
        Lives.currentLives = 0;
        Lives.lastLivesSpendTime = ClockManager.Instance!.systemTime;
        var popup = CommonUIManger.Instance!.lifeRestoreView!;
        TapPlayOnTheMap();
        Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true });
        popup.OnBackButtonPressed();
        Run(() => !popup.SceneObject.ActiveSelf);

        // A life bought later from the top bar's heart is only a life.
        popup.ShowView();
        Run(() => popup.cg is { Interactable: true });
        DataManager.Instance!.playerData.gem = 500;
        popup.OnGemPurchaseClick();
        // A fixed run of frames, because the check below is for something that must not appear and
        // so gives no condition to wait for.
        _started.Host.RunFrames(40);
        Assert.True(Lives.currentLives > 0);
        Assert.False(PreLevelViewBuilder.View is { SceneObject.ActiveSelf: true });
    }
}
