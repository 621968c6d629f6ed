using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Testing;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests;

/// <summary>
/// The whole game headless, run to its start screen on preferences kept on disk, with the waits of the save's
/// current level played through the restaurant mode.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public StartedGame() => Relaunch(Scope);

    public SaveTestScope Scope { get; } = new();

    public GameTestHost Game => Scope.Game;

    public TestHost Host => Game.Host;

    /// <summary>The start screen is up: its Play button is shown.</summary>
    public static bool PlayShown() => HomeUIManager.Instance?.panelMainView?.playButtonsParent?.ActiveSelf == true;

    /// <summary>A new run of the game on the scope's files: engine state reset and preferences read again from disk, then <see cref="Boot"/>.</summary>
    public static void Relaunch(SaveTestScope scope)
    {
        Runtime.Reset();
        scope.ReopenPrefs();
        Boot(scope.Game);
    }

    /// <summary>Every scene registered and the start scene loaded and run, the first launch answered as a player would, until Play shows.</summary>
    public static void Boot(GameTestHost game)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.HomeUi);
        game.RunUntilAnsweringFirstLaunch(PlayShown, 400);
    }

    public int Run(Func<bool> until, int maxFrames = 400) => Host.RunUntil(until, maxFrames);

    /// <summary>Takes the login reward as a player does when its calendar opens on the map; false while it is not open.</summary>
    public static bool ClaimLoginRewardIfShown() => Pantrywick.LevelBot.MapVisit.ClaimLoginRewardIfShown();

    /// <summary>
    /// Closes the upgrade shop when the map's popup chain opened it on its daily-deals tab (right after the deals'
    /// unlock level, or after a draw of their own), as a player does; false while it is not open.
    /// </summary>
    public static bool CloseDailyDealsIfShown() => Pantrywick.LevelBot.MapVisit.CloseDailyDealsIfShown();

    /// <summary>Closes the launch offer's popup as a player does when the map's chain opens it at its level; false while it is not open.</summary>
    public static bool CloseLaunchOfferIfShown() => Pantrywick.LevelBot.MapVisit.CloseLaunchOfferIfShown();

    /// <summary>Closes the restaurant offer's popup when the map's chain opened it (from game-wide level 10); false while it is not open.</summary>
    public static bool CloseRestaurantOfferIfShown() => Pantrywick.LevelBot.MapVisit.CloseRestaurantOfferIfShown();

    /// <summary>
    /// Takes or closes, as a player does, one popup the map's chain opened for features a test is not about: a
    /// story conversation, the login calendar, the launch offer, the restaurant offer, the daily deals. False while none is open.
    /// </summary>
    public static bool CloseMapChainPopupIfShown() => Pantrywick.LevelBot.MapVisit.ClosePopupIfShown();

    /// <summary>
    /// While the map's chain runs, closes the daily tasks, daily missions, reward road, upgrade shop, rate-us or
    /// pre-level popup it opened, for tests of other popups of the chain; false while none is open.
    /// </summary>
    public static bool CloseDailyChainPopupIfShown() => Pantrywick.LevelBot.MapVisit.CloseChainPopupIfShown();

    /// <summary>The map's popup chain has finished its run (or the map has none).</summary>
    public static bool MapChainDone() => Pantrywick.LevelBot.MapVisit.ChainDone();

    /// <summary>The launch offer's popup has already opened by itself in this run, for tests of the map flows it would hold up.</summary>
    public static void MarkLaunchOfferSeen()
    {
        if (LaunchOffersManager.Instance is { } manager)
        {
            manager.isLaunchOfferPopUpAutoOpened = true;
        }
    }

    /// <summary>Marks world 1's story conversations played, for tests of the flows they would hold up.</summary>
    public static void MarkStoryPlayed()
    {
        for (var restaurant = 1; restaurant <= 3; restaurant++)
        {
            foreach (var conversation in EpisodeManager.LoadEpisode(1, restaurant)?.conversations ?? new List<ConversationData>())
            {
                Pantrywick.Engine.Storage.Prefs.SetInt(conversation.ID, 1);
            }
        }
    }

    /// <summary>Marks world 1's lessons and the map's played, for tests of play past them (a lesson holds the level's or the map's input).</summary>
    public static void MarkLessonsPlayed()
    {
        foreach (var key in new[] { World1Lessons.FirstLevelKey, World1Lessons.BurnKey, World1Lessons.DeadLockKey, MapLessons.UpgradeKey })
        {
            Pantrywick.Engine.Storage.Prefs.SetInt(key, 0);
        }
    }

    /// <summary>Disarms and drops the level's authored event-started lessons, for tests that arm lessons of their own.</summary>
    public static void DropAuthoredEventLessons()
    {
        if (GlobalGameplayTutorialManager.Instance is { } manager)
        {
            foreach (var lesson in manager.globalTutorials)
            {
                lesson.OnResetTutorialEvents();
            }

            manager.globalTutorials.Clear();
        }
    }

    /// <summary>The first-run intro a brand-new player's Play shows, once it is up.</summary>
    public static IntroAnimationView? ShownIntro() =>
        HomeUIManager.Instance?.panelMainView?.introAnimationView is { } intro && intro.SceneObject.ActiveSelf ? intro : null;

    /// <summary>Skips the first-run intro with a tap on its Skip button, as a new player in a hurry would.</summary>
    public static void SkipIntro(TestHost host)
    {
        host.RunUntil(() => ShownIntro() != null, 60);

        // Its canvas lays the button out on its first frame.
        host.RunFrames(2);
        var skip = ShownIntro()!.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>().Single(b => b.Name == "SkipButton");
        Pantrywick.Game.Tests.Shell.UiTap.Tap(skip);
        host.RunFrames(2);
    }

    /// <summary>Plays the save's current level and waits for gameplay.</summary>
    public void PlayLevel(int maxFrames = 400)
    {
        LevelManagersBuilder.PlayCurrentLevel();
        WaitForGameplay(maxFrames);
    }

    /// <summary>Until the start sequence has run its frame: a result asked for earlier is dropped by the mode's lock.</summary>
    public void WaitForGameplay(int maxFrames = 400) =>
        Run(() => GameManager.Instance!.gameState == GameState.GAMEPLAY && !GameManager.Instance.currentMode!.IsSequenceRunning, maxFrames);

    /// <summary>Wins the running level and waits until its result sequence has run.</summary>
    public void WinLevel(int maxFrames = 400)
    {
        GameManager.Instance!.OnForceGameWin();
        WaitForResult(maxFrames);
    }

    /// <summary>Until the level is over and its result sequence has run.</summary>
    public void WaitForResult(int maxFrames = 400) =>
        Run(() => GameManager.Instance!.gameState == GameState.NONE && !GameManager.Instance.currentMode!.IsSequenceRunning, maxFrames);

    public void Dispose() => Scope.Dispose();
}
