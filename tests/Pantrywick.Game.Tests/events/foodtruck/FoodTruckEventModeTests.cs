/*
 * Runs the real scenes and managers from first launch to the home view, then plays event levels to
 * show that they use the event's own lives, progress and curtain. The constructor leaves each test
 * on the home view with the event content loaded and the event started. PlayEventLevel then sets
 * off a load, and Run plays frames until a condition holds, usually Playing. Several tests compare
 * event values with their normal counterparts, since an event level must leave the normal lives
 * and restaurant progress alone.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>The whole game headless on a Saturday of a shipped event week: an event level loads, plays and is won in the event mode.</summary>
public sealed class FoodTruckEventModeTests : IDisposable
{
    /// <summary>Saturday 9 March 2024, noon: the shipped "FoodTruckEvent_PierGrill" runs (odd weeks, Friday 10:00 to Monday 10:00).</summary>
    public static readonly DateTime EventSaturday = new(2024, 3, 9, 12, 0, 0);

    private readonly SaveTestScope _scope = new();

    public FoodTruckEventModeTests()
    {
        // The reset and the date have to come before the home scene loads, since its managers work
        // out the event week as they start.
        Runtime.Reset();
        _scope.ReopenPrefs();
        _scope.Game.Clock.SetUtcNow(new DateTimeOffset(EventSaturday, TimeSpan.Zero));
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);
        // The home view can be ready before the event is, so this waits for both the content and
        // the state.
        Run(() => Event.EventData != null && Event.currentEventState == EventState.Started, 2000);
    }

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static FoodTruckEventManager Event => FoodTruckEventManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 400) => _scope.Game.Host.RunUntil(until, maxFrames);

    /// <summary>
    /// The game state alone is not enough: the mode's opening sequence must have finished and the
    /// gameplay manager must be playing too.
    /// </summary>
    private static bool Playing() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING;

    /// <summary>
    /// The game load is passed as a callback, so that it starts only after the restaurant data of
    /// the event level is there.
    /// </summary>
    private static void PlayEventLevel() => Event.OnLoadRestaurantDataOfLevel(() => Game.OnGameLoad());

    [Fact]
    public void AnEventLevelLoadsBehindTheEventCurtainSpendsOneEventLifeAndStartsThreeSecondsLater()
    {
        Assert.Equal(EventState.Started, Event.currentEventState);
        var normalLives = MetaSystemManager.Instance!.CurrentLifeCount;
        var curtain = CommonUIManger.Instance!.panelCurtainAnimationView!;
        var loading = CommonUIManger.Instance.mainLoadingView!;
        var bars = new List<float>();
        double? lifeSpentAt = null;
        double? startedAt = null;
        PlayEventLevel();
        Assert.Equal(ModeType.FOODTRUCK_EVENT_MODE, Game.currentMode!.modeType);
        Assert.True(curtain.eventCurtainSpineAnimator!.SceneObject.ActiveSelf);
        // The condition doubles as a probe: on each check it notes new values of the visible
        // loading bar and the first moment of the life spent and of the game start, then says
        // whether play has begun.
        Run(() =>
        {
            var fill = loading.loadingBar?.fill ?? -1f;
            if (loading.SceneObject.ActiveSelf && (bars.Count == 0 || bars[^1] != fill))
            {
                bars.Add(fill);
            }

            if (lifeSpentAt == null && Event.CurrentLifeCount == Event.MaxLivesCount - 1)
            {
                lifeSpentAt = GameTime.TimeAsDouble;
            }

            if (startedAt == null && Game.gameState == GameState.GAMEPLAY)
            {
                startedAt = GameTime.TimeAsDouble;
            }

            return Playing();
        }, 2000);

        Assert.True(Playing());
        Assert.Contains(0.3f, bars);
        Assert.Contains(0.5f, bars);
        Assert.Equal(1f, bars.Max());
        Assert.True(bars.IndexOf(0.3f) < bars.IndexOf(0.5f));
        Assert.NotNull(lifeSpentAt);
        // The range around three seconds leaves room for the frame on which each moment was
        // noticed.
        Assert.InRange(startedAt!.Value - lifeSpentAt!.Value, 2.95, 3.1);
        Assert.Equal(Event.MaxLivesCount - 1, Event.CurrentLifeCount);
        // The life came from the event's count; the normal lives are as before.
        Assert.Equal(normalLives, MetaSystemManager.Instance.CurrentLifeCount);
        Assert.Equal(0, RestaurantManager.Instance!.currentRestaurantData!.worldId);
    }

    [Fact]
    public void WithoutAnEventLifeTheRestorePopupOpensAndNothingLoads()
    {
        Event.CurrentLifeCount = 0;
        // With an old stamp the refill could hand a life back before the level is asked for, and
        // the popup would not open.
        EventPlayerDataTime();
        PlayEventLevel();
        _scope.Game.Host.RunFrames(5);

        Assert.True(CommonUIManger.Instance!.eventLifeRestoreView!.SceneObject.ActiveSelf);
        Assert.False(CommonUIManger.Instance.lifeRestoreView!.SceneObject.ActiveSelf);
        Assert.NotEqual(GameState.GAME_LOAD, Game.gameState);
        Assert.False(Game.currentMode!.IsSequenceRunning);
    }

    [Fact]
    public void AWonEventLevelCreditsTheEventAndNotTheRestaurant()
    {
        var session = DataManager.Instance!.sessionData!;
        var completed = session.LevelsCompletedInSession;
        // World 1, restaurant 1 is the normal progress; event levels use 0, 0 and must not move
        // it.
        var restaurant = DataManager.Instance.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber;
        PlayEventLevel();
        Run(Playing, 2000);
        // Read once the level is in play, so the difference at the end is only what the win pays:
        // the gems listed among the level's own rewards.
        var gems = DataManager.Instance.playerData.gem;
        var levelGems = LevelManager.Instance!.currentLevelInfo!.levelRewardInfos.Where(r => r.rewardType == RewardType.GEM).Sum(r => r.amount);

        Game.OnForceGameWin();
        Run(() => GameplayUIManager.Instance!.panelGameOverView!.ActiveSelf, 600);

        Assert.Equal("FoodTruckEventReward1", DataManager.Instance.playerData.lastEventRewardCollected);
        Assert.Equal(2, DataManager.Instance.playerData.GetCurrentEventProgressLevel().levelNumber);
        // Loading took one event life and the win gave it back, so the count is at its maximum
        // again.
        Assert.Equal(Event.MaxLivesCount, Event.CurrentLifeCount);
        Assert.Equal(gems + levelGems, DataManager.Instance.playerData.gem);
        Assert.Equal(completed, session.LevelsCompletedInSession);
        Assert.Equal(restaurant, DataManager.Instance.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber);
        Assert.IsType<FoodTruckLevelCompleteFx>(GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!.levelCompleteFX);
    }

    /// <summary>The level bot, as a good player, wins each of the event's levels played in the event mode.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [Trait("Category", "Playthrough")]
    public void TheBotWinsEachEventLevel(int levelNumber)
    {
        // Sets which event level the load below picks; the runner is given the same number.
        DataManager.Instance!.playerData.GetCurrentEventProgressLevel().levelNumber = levelNumber;
        if (DataManager.Instance.developmentProfile is { } profile)
        {
            profile.isPlayTutorial = false;
        }

        var errors = new List<string>();
        using var runner = new Pantrywick.LevelBot.LevelRunner(errors, Pantrywick.LevelBot.BotSettings.GoodHuman, new Pantrywick.LevelBot.ServingPolicy());
        PlayEventLevel();
        Pantrywick.LevelBot.LevelResult? result = null;
        // The runner acts between frames and the loop advances the game by one frame for each step
        // it yields. The result arrives through the callback.
        foreach (var _ in runner.ServeFrames(new Level(0, 0, levelNumber), r => result = r))
        {
            _scope.Game.Host.RunFrame();
        }

        // On a loss the formatted result table becomes the failure message.
        Assert.True(result!.Won, Pantrywick.LevelBot.ResultTable.Format(new[] { result }));
        Assert.Equal(ModeType.FOODTRUCK_EVENT_MODE, Game.currentMode!.modeType);
    }

    /// <summary>The refill timer runs from now, so no life comes back during the test.</summary>
    private static void EventPlayerDataTime() => DataManager.Instance!.playerData.eventPlayerData!.lastLivesSpendTime = TimeHandler.GetNowTickTime();
}
