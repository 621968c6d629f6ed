/*
 * Boots the game to its home screen, starts a bakery level and checks how running play reacts to
 * outside events: focus loss, forced wins and losses, second chances, replays and boosters. The
 * constructor brings the game to the point where a level can be started, PlayLevel takes it into
 * play, and Run advances frames until a condition holds. Tests reach the game through its
 * singletons, which exist only once the matching scene or level is loaded, so the waits must come
 * before the lookups. Many tests change live game data, such as rewards or token settings, just
 * before forcing a result, so that the expected numbers are known.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>A real bakery level, headless: what focus loss, a win and the level's senders do to it.</summary>
public sealed class LevelLoopTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    /// <summary>
    /// The order matters: the runtime is reset before the preferences are reopened, and the scenes
    /// are registered before one is loaded by name. The constructor returns only when the play
    /// buttons are active, with the first-launch prompts answered on the way.
    /// </summary>
    public LevelLoopTests()
    {
        Runtime.Reset();
        _scope.ReopenPrefs();
        GameScenes.RegisterAll();
        SceneManager.LoadScene("Home UI");
        _scope.Game.RunUntilAnsweringFirstLaunch(() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true, 400);
    }

    public void Dispose() => _scope.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private int Run(Func<bool> until, int maxFrames = 400) => _scope.Game.Host.RunUntil(until, maxFrames);

    /// <summary>A bakery level past its lessons, played until its start sequence is over.</summary>
    private void PlayLevel(int level = 6)
    {
        // Written before the start, because PlayCurrentLevel takes no level and plays the one held
        // in the saved progress.
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = level;
        LevelManagersBuilder.PlayCurrentLevel();
        // The game state alone is not enough: the start sequence may still be running, and a
        // forced win or loss is ignored during a sequence.
        Run(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING);
    }

    /// <summary>
    /// Looked up on each use, so it follows the level now running; it fails if no level is loaded.
    /// </summary>
    private static TimeConstraint Clock => LevelManager.Instance!.levelConstraintHandler!.referenceHolder!.timeConstraint!;

    private static PauseView Pause => GameplayUIManager.Instance!.panelPauseView!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingFocusOrBeingPausedDuringPlayOpensThePauseAndStopsTheClock(bool systemPause)
    {
        PlayLevel();
        if (systemPause)
        {
            _scope.Game.Host.SetPaused(true);
        }
        else
        {
            _scope.Game.Host.SetFocus(false);
        }

        // No frame has run since the host's call, so the pause must open within the call itself.
        Assert.True(Pause.SceneObject.ActiveSelf);
        Assert.Equal(GameplayState.PAUSED, GameplayManager.Instance!.gameplayState);
        // The time left is read after the pause and compared 60 frames after focus returns.
        // Regaining focus must neither restart the clock nor close the pause.
        var left = Clock.timerCount;
        _scope.Game.Host.SetFocus(true);
        _scope.Game.Host.RunFrames(60);
        Assert.Equal(left, Clock.timerCount);
        Assert.True(Pause.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FocusLossOutsidePlayOrDuringAScriptedLessonLeavesThePauseShut()
    {
        PlayLevel();
        // The two guards are tried one at a time: first a running lesson while the level is in
        // play, then, with the lesson flag cleared, a level that is already over.
        Tutorial.IsRunning = true;
        _scope.Game.Host.SetFocus(false);
        Assert.False(Pause.SceneObject.ActiveSelf);
        Tutorial.IsRunning = false;

        GameplayManager.Instance!.gameplayState = GameplayState.GAMEOVER;
        _scope.Game.Host.SetFocus(false);
        Assert.False(Pause.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AWonLevelEmptiesTheChefsHands()
    {
        PlayLevel();
        var chef = GameplayManager.Instance!.player!;
        // The hand-over must succeed first; otherwise the empty hands checked below would prove
        // nothing about the win.
        Assert.True(chef.HandFood(new ServableObject { comparableString = "x" }));
        Game.OnForceGameWin();
        Run(() => !chef.IsCarryingAnyDish(), 30);
        Assert.False(chef.IsCarryingAnyDish());
    }

    /// <summary>The main offer's added customers get their share of tokens after the level's own, which stay.</summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(50, 1)]
    [InlineData(30, 0)]
    public void ASecondChanceMarksItsShareOfTheAddedCustomersAsTokenCustomers(int percent, int marked)
    {
        PlayLevel();
        var tokens = TokenEventManager.Instance!.tokenHandler;
        tokens.tokenPercentage = percent;
        // Only the entry at index 0 is left, standing for one of the level's own customers. It
        // must survive, and it is taken off the count below.
        tokens._tokenTypeByOrderIndex.Clear();
        tokens._tokenTypeByOrderIndex[0] = TokenType.RedEgg;
        // Counted before the loss, so n is the index the first added customer will get.
        var n = LevelManager.Instance!.currentLevelInfo!.customerLevelInfo.customerInfos.Count;
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);

        GameplayManager.Instance!.OnResumeGameWithExtraCustomers(true);

        Assert.Equal(3, GameplayManager.ReviveOffer.numberOfCustomersToAdd);
        Assert.Equal(TokenType.RedEgg, tokens._tokenTypeByOrderIndex[0]);
        // The share is cut down to a whole number: 50 percent of three customers is 1.5 and marks
        // one, 30 percent is 0.9 and marks none.
        Assert.Equal(marked, tokens._tokenTypeByOrderIndex.Count - 1);
        // Three customers are added, so their indices run from n to n + 2; a token on any other
        // index would belong to a customer of the level itself.
        Assert.All(tokens._tokenTypeByOrderIndex.Keys.Where(i => i != 0), i => Assert.InRange(i, n, n + 2));
    }

    /// <summary>A kitchen point seen through the interface's camera lands on the same screen spot.</summary>
    [Fact]
    public void AKitchenPointConvertsToTheSameScreenSpotThroughTheInterfacesCamera()
    {
        PlayLevel();
        var gameplay = GameplayManager.Instance!;
        var ui = new SceneObject("UI Camera").AddComponent<Pantrywick.Engine.Rendering.Camera2D>();
        // Place and size are set apart from the kitchen camera's, so that returning the point
        // unchanged could not pass.
        ui.Transform.Position = new System.Numerics.Vector3(40f, -7f, 0f);
        ui.OrthographicSize = 2f;
        gameplay.uiCamera = ui;
        var point = new System.Numerics.Vector3(1.5f, -2f, 0f);

        var converted = gameplay.TransformPointFromWorldToUI(point);

        var screen = gameplay.mainGameplayCam!.WorldToScreenPoint(point);
        var back = ui.WorldToScreenPoint(converted);
        // Both cameras project to screen pixels, and the two spots may differ by a hundredth of a
        // pixel for rounding.
        Assert.InRange(System.Numerics.Vector2.Distance(screen, back), 0f, 0.01f);
        Assert.NotEqual(point, converted);

        // The level's camera fit hands the interface's camera its place and size.
        gameplay.OnInitCameras();
        Assert.Equal(gameplay.mainGameplayCam.Transform.Position, ui.Transform.Position);
        Assert.Equal(gameplay.mainGameplayCam.OrthographicSize, ui.OrthographicSize);
    }

    /// <summary>A won level tells the daily missions: the win, its coins, its gems and its stars, each under its own id.</summary>
    [Fact]
    public void AWonLevelSendsItsDailyMissionProgress()
    {
        PlayLevel();
        var heard = new List<(string, int)>();
        // The ids are read from the game manager and used as a filter, so progress sent for other
        // missions does not disturb the expected list.
        var ids = new[] { Game._levelWinTaskId, Game._earnCoinsTaskId, Game._collectGemTaskId, Game._getLeafTaskId };
        Brask.DailyTask.TaskEngine.AddAction((id, q) =>
        {
            if (ids.Contains(id))
            {
                heard.Add((id.id, q));
            }
        });

        var level = LevelManager.Instance!.currentLevelInfo!;
        // Gems and coins are planted before the win, so the amounts reported must be exactly 2 and
        // 37; the stars are taken from the level type's own setting.
        level.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 2 });
        GameplayManager.Instance!.gamePlayData.levelCoins = 37;
        var stars = DataManager.Instance!.gameData!.GetNumberOfRewardStars(level.levelType);

        Game.OnForceGameWin();
        Run(() => Game.gameState == GameState.NONE && !Game.currentMode!.IsSequenceRunning);

        // Compared as a sequence, so the order of the four reports is checked, and so is that each
        // is sent once.
        Assert.Equal(new[] { ("Clear_Level", 1), ("Earn_Coins", 37), ("Collect_Gems", 2), ("Earn_Stars", stars) }, heard);
        // Rules out a zero star count, with which the comparison above would say little.
        Assert.True(stars > 0);
    }

    /// <summary>After a refused second chance the replay popup offers the pre-game boosters: a locked one explains itself, a chosen one joins the replay.</summary>
    [Fact]
    public void TheReplayPopupsBoostersHintWhenLockedAndJoinTheReplayedLevel()
    {
        PlayLevel();
        var player = DataManager.Instance!.playerData;
        // Read before the loss, because the replay must use up exactly one; with an empty stock
        // there would be none to choose.
        var stock = player.GetBoosterData(BoosterType.NO_FOOD_BURN)!.numberOfBoosters;
        Assert.True(stock > 0);
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);
        GameplayManager.Instance!.OnResumeGameWithExtraCustomers(false);
        var replay = GameplayUIManager.Instance!.panelReplayView!.GetComponent<ReplayView>()!;
        // Being active is not enough: the popup must also accept input before its boosters are
        // tapped.
        Run(() => replay.SceneObject.ActiveSelf && replay.cg is { Interactable: true });

        Assert.Equal(PreLevelViewBuilder.PreGameBoosters.Select(b => b.type), replay.boosters.Select(b => b.boosterType));
        Pantrywick.Game.Tests.Shell.UiTap.Tap(replay.boosters.Single(b => b.boosterType == BoosterType.WAITER));
        _scope.Game.Host.RunFrames(3);
        Assert.True(replay.boosterInfoMsg!.ActiveSelf);
        // The level played is 6, so a booster that opens at level 8 is still locked and shows its
        // hint.
        Assert.Equal("Unlock at Level 8", replay.boosterInfoMsgText!.Value);
        replay.OnButtonClick_BoosterUnlockInfoPopUp();

        Pantrywick.Game.Tests.Shell.UiTap.Tap(replay.boosters.Single(b => b.boosterType == BoosterType.NO_FOOD_BURN));
        _scope.Game.Host.RunFrames(3);
        Pantrywick.Game.Tests.Shell.UiTap.Tap(replay.Transform.Find("Frame/ReplayButton")!.SceneObject.GetComponent<Pantrywick.Engine.UI.Button>()!);
        // The whole level loads again, so this wait gets twice the usual number of frames.
        Run(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance?.gameplayState == GameplayState.PLAYING, 800);

        Assert.Contains(BoosterType.NO_FOOD_BURN, BoostersHandler.Current!.activeBoosters);
        Assert.Equal(stock - 1, player.GetBoosterData(BoosterType.NO_FOOD_BURN)!.numberOfBoosters);
        // This hook is held by the type, not by an instance, so it would outlive the popup if it
        // were not cleared.
        Assert.Null(BoosterUIView.showUnlockHint);
    }

    /// <summary>Without upgrade or booster animations the goals show as the curtains open; with the booster strip they wait for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGoalsShowAtOnceOrAfterTheBoosterStrip(bool booster)
    {
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 6;
        if (booster)
        {
            // Activated before the level starts, since the start sequence decides whether to play
            // the strip; the call must report success.
            Assert.True(BoostersHandler.Current!.ActivateBooster(BoosterType.NO_FOOD_BURN, ActivationType.ON_GAME_START));
        }

        LevelManagersBuilder.PlayCurrentLevel();
        Run(() => GameplayUIManager.Instance?.GameplayView is { } hud && hud.SceneObject.ActiveSelf, 600);
        var goals = GameplayUIManager.Instance!.GameplayView!.panelLevelGoalView!;
        // Checked as soon as the HUD is active: the goals are already showing without a booster
        // and still hidden with one.
        Assert.Equal(!booster, goals.SceneObject.ActiveSelf);
        if (!booster)
        {
            return;
        }

        var strip = GameplayUIManager.Instance.panelBoosterView!;
        // The strip is followed through opening and closing, with the goals hidden while it shows.
        // One more frame then lets the start sequence move on to them.
        Run(() => strip.SceneObject.ActiveSelf, 600);
        Assert.False(goals.SceneObject.ActiveSelf);
        Run(() => !strip.SceneObject.ActiveSelf, 600);
        _scope.Game.Host.RunFrames(1);
        Assert.True(goals.SceneObject.ActiveSelf);
    }
}
