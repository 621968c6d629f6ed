using System.Runtime.CompilerServices;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// Round trips level → map → level through the game's own loader, as a player makes them: nothing of an unloaded
/// scene outlives it, static listeners stay as many, and what the map leaves open goes with it.
/// </summary>
public sealed class MapRoundTripTests : IDisposable
{
    private const int Trips = 20;

    private readonly StartedGame _started = new();
    private readonly SceneCensus _census = new();

    public void Dispose()
    {
        _census.Dispose();
        _started.Dispose();
    }

    private static PlayerData Player => DataManager.Instance!.playerData;

    private int Run(Func<bool> until, int maxFrames = 2000) => _started.Run(until, maxFrames);

    private static bool OnTheMap() => SceneLoader.Instance is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false };

    /// <summary>The level's result as the player leaves it: won, or lost with the second chance declined.</summary>
    private void EndLevel(bool win)
    {
        var game = GameManager.Instance!;
        if (win)
        {
            game.OnForceGameWin();
        }
        else
        {
            game.OnForceGameLose();
        }

        Run(() => game.gameState == GameState.PAUSED || (game.gameState == GameState.NONE && !game.currentMode!.IsSequenceRunning));
        if (game.gameState == GameState.PAUSED)
        {
            GameplayManager.Instance!.OnResumeGameWithExtraCustomers(false);
        }

        _started.WaitForResult(2000);
    }

    /// <summary>The result's way to the map, then the map settled with its popup chain run.</summary>
    private void VisitTheMap()
    {
        GameManager.Instance!.LoadMapScene();
        Run(OnTheMap);
        var settled = false;
        for (var frame = 0; frame < 2000 && !settled; frame++)
        {
            settled = !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone();
            _started.Host.RunFrame();
        }

        Assert.True(settled, "the map's popup chain did not end; open: " + string.Join(", ",
            SceneObject.FindObjectsOfType<PopUpView>().Where(v => v.SceneObject.ActiveInHierarchy).Select(v => v.GetType().Name)));
    }

    /// <summary>The level the map's Play offers, chosen as a level select would, with lives to play it; then the popup's Play.</summary>
    private void PlayFromTheMap(int levelNumber)
    {
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = levelNumber;
        Player.metaSystemPlayerData!.currentLives = MetaSystemManager.ConfiguredMaxLivesCount;
        MapSceneUIManager.Instance!.panelHomeView!.OnButtonClick_Play();
        Run(() => PreLevelViewBuilder.View is { SceneObject.ActiveSelf: true, cg.Interactable: true });
        PreLevelViewBuilder.View!.OnButtonClick_Play();
        _started.WaitForGameplay(2000);
    }

    private string Kept(Dictionary<string, int> live)
    {
        var names = live.Select(l => $"{l.Key}: {l.Value} objects").ToList();
        var path = RootFinder.PathTo(o => o is SceneObject { IsDestroyed: true } dead && _census.Holds(dead));
        return string.Join(", ", names) + $"; kept through {path ?? "(no static path found)"}";
    }

    [Fact]
    public void TwentyMapVisitsKeepNoObjectOfAnUnloadedSceneAliveAndAddNoStaticListener()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkLaunchOfferSeen();
        _started.PlayLevel();
        Dictionary<string, int>? listeners = null;
        for (var trip = 1; trip <= Trips; trip++)
        {
            // Every third level is lost: its result popups are open when the map loads. From level 10 the map
            // shows the offers strip and the daily features.
            EndLevel(win: trip % 3 != 0);
            VisitTheMap();
            PlayFromTheMap(10 + (trip % 3));

            var live = _census.LiveUnloaded();
            Assert.True(live.Count == 0, $"after trip {trip}: {Kept(live)}");

            // The first visits set the map's hooks and listeners once; later ones must only replace them.
            if (trip == 2)
            {
                listeners = SceneCensus.StaticHandlers();
            }
        }

        Assert.Equal(Trips, _census.Unloaded(SceneLoader.MapSceneName));
        Assert.Equal(Trips, _census.Unloaded(SceneLoader.GamePlaySceneName));
        Assert.Empty(SceneCensus.Grown(listeners!, SceneCensus.StaticHandlers()));
        Assert.Empty(CommonUIManger.Instance!.popupsInOutFx);
    }

    /// <summary>
    /// The reward box lives on the common canvas and is lent the map's top bar and a way on each time the map opens
    /// it (a restaurant's completion): once claimed it lets go of both, so the map unloads whole.
    /// </summary>
    [Fact]
    public void ARewardBoxClaimedOnTheMapKeepsNothingOfTheMapAliveOnceItUnloads()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkLaunchOfferSeen();
        _started.PlayLevel();
        EndLevel(win: true);
        VisitTheMap();

        Assert.Equal(1, ClaimARewardBoxOnTheMap());

        PlayFromTheMap(2);
        var live = _census.LiveUnloaded();
        Assert.True(live.Count == 0, Kept(live));
    }

    /// <summary>Opens the reward box over the map with the home view's top bar, claims it with two taps; how often its way on ran.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int ClaimARewardBoxOnTheMap()
    {
        var ui = MapSceneUIManager.Instance!;
        var chest = ui.panelCommonChestAnimationView!;
        var claimed = new StrongBox<int>();
        chest.ShowChestRewards([new RewardQuantityInfo(RewardType.COIN, 10)], ui.panelHomeView!.topBarComponenetViewSystem, System.Numerics.Vector3.Zero, () => claimed.Value++);
        Run(() => chest.canvasGroupTaptoOpen is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(chest.canvasGroupTaptoOpen!);
        Run(() => chest.canvasGroupTaptoContinue is { Interactable: true });
        Pantrywick.Game.Tests.Shell.UiTap.Tap(chest.canvasGroupTaptoContinue!);
        Run(() => !chest.SceneObject.ActiveSelf);
        return claimed.Value;
    }

    /// <summary>A story conversation whose end action goes on with the map, as the map's own post-load chain starts one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void PlayAConversationEndingOnTheMap(StrongBox<int> ended)
    {
        var map = MapSceneInit.Instance!;
        CommonUIManger.Instance!.panelDialogueView!.ShowView(EpisodeManager.LoadEpisode(1, 1)!.conversations[0], () =>
        {
            ended.Value++;
            map.OnStoryTriggerOver();
        });
    }

    [Fact]
    public void AConversationOpenOnTheMapClosesWithItWithoutItsEndActionAndLeavesTheKitchenUncovered()
    {
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkLaunchOfferSeen();
        _started.PlayLevel();
        EndLevel(win: true);
        VisitTheMap();

        var dialogue = CommonUIManger.Instance!.panelDialogueView!;
        var ended = new StrongBox<int>();
        PlayAConversationEndingOnTheMap(ended);
        _started.Host.RunFrames(4);
        Assert.True(dialogue.IsPlaying);

        // A load started while it plays (no player can tap past it; a load the game starts itself can).
        PlayFromTheMap(2);

        Assert.False(dialogue.SceneObject.ActiveSelf);
        Assert.False(dialogue.IsPlaying);
        Assert.Null(dialogue.actionToCallOnDialogueOver);
        Assert.Equal(0, ended.Value);

        // Nothing of the conversation's panel is left over the kitchen to take its taps.
        Assert.Null(Pantrywick.Engine.UI.EventSystem.Current.Raycast(new System.Numerics.Vector2(640f, 360f)));
        var live = _census.LiveUnloaded();
        Assert.True(live.Count == 0, Kept(live));
    }
}
