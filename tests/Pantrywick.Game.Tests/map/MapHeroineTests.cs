/*
 * Tests the heroine on the map in three parts: how her dialogue data picks lines, how her
 * controller times the bubble and the task poses, and how the character handler chooses her path.
 * Lines builds dialogue data from pairs of kind and keys; Heroine wires a navigator, a walker, a
 * dialogue view and the controller together and starts them with Init. The timing tests then count
 * frames of 0.25 s, so 40 frames are 10 s.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Navigation;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>The heroine's lines, her bubble's rhythm and her task poses, on a heroine built alone (no scene, no active tasks).</summary>
public sealed class MapHeroineTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static MapRaruDialoguesData Lines(params (DialogueTaskType Kind, string[] Keys)[] rows) =>
        new() { taskDialogueDataList = rows.Select(r => new TaskDialogueData { dialogueTaskType = r.Kind, dialogues = r.Keys.ToList() }).ToList() };

    [Fact]
    public void LinesOfAKindDoNotRepeatUntilAllWereShownThenTheRecordClearsForEveryKind()
    {
        // Three shapes of row are covered: several lines, one line and none. A fourth kind, Boat,
        // has no row at all.
        var data = Lines((DialogueTaskType.Fences, new[] { "a", "b", "c" }), (DialogueTaskType.Water, new[] { "w" }), (DialogueTaskType.Clean, Array.Empty<string>()));
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Shared.Seed(seed);
            // The data object is shared by all rounds, so the record of used lines is cleared to
            // start each seed from the same state.
            data.usedDialogs.Clear();
            Assert.Equal("w", data.GetTaskString(DialogueTaskType.Water));
            var firstThree = Enumerable.Range(0, 3).Select(_ => data.GetTaskString(DialogueTaskType.Fences)).ToList();
            // Sorted before comparing, because only the absence of repeats is fixed and the order
            // depends on the seed.
            Assert.Equal(new[] { "a", "b", "c" }, firstThree.Order());

            // The fourth is the first of the shuffled row, unrecorded, and the water line is free again.
            var fourth = data.GetTaskString(DialogueTaskType.Fences);
            Assert.Equal(data.taskDialogueDataList[0].dialogues[0], fourth);
            Assert.Empty(data.usedDialogs);
        }

        // A kind with an empty row and a kind without a row both give an empty string and do not
        // throw.
        Assert.Equal(string.Empty, data.GetTaskString(DialogueTaskType.Clean));
        Assert.Equal(string.Empty, data.GetTaskString(DialogueTaskType.Boat));
    }

    private (MapRaruCharacterController Raru, MapRaruDialogueView View, List<Transform> Points) Heroine()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var view = MapRaruDialogueViewBuilder.Build(canvas);
        var root = new SceneObject("Raru");
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 2f;
        var navigator = root.AddComponent<PathNavigator>();
        navigator.target = root.Transform;
        navigator.navMeshAgent = agent;
        var walker = root.AddComponent<SimplePathFollowerAI>();
        walker.aiPathNavigator = navigator;
        walker.pathFollowerAIAnimator = root.AddComponent<PathFollowerAIAnimator>();
        var raru = root.AddComponent<MapRaruCharacterController>();
        raru.simplePathFollowerAI = walker;
        raru.mapRaruDialogueView = view;
        raru.dialoguesData = Lines((DialogueTaskType.FirstGreet, new[] { "MapRaru_FirstGreet_1" }));
        var points = Enumerable.Range(0, 3).Select(i =>
        {
            var p = new SceneObject("P" + i);
            p.Transform.Position = new Vector3(i * 3f, 0f, 0f);
            return p.Transform;
        }).ToList();
        // Init comes last because it sets her walking and starts the bubble routine, which need
        // the walker, the view and the lines in place.
        raru.Init(points);
        return (raru, view, points);
    }

    [Fact]
    public void WithoutActiveTasksSheGreetsTenSecondsInForFiveSecondsAndAgainFifteenSecondsLater()
    {
        var (_, view, _) = Heroine();
        Assert.True(view.SceneObject.ActiveSelf);
        // The line appears in frame 40 and is gone in frame 60; 40 more frames bring it back in
        // frame 100. From one showing to the next that is 60 frames, or 15 s. Checking one frame
        // before each change pins the moment down exactly.
        _game.Host.RunFrames(39);
        Assert.False(view.IsDialogueShown);
        _game.Host.RunFrame();
        Assert.True(view.IsDialogueShown);
        Assert.Equal("Hello! Welcome to my street!", view.dialogueText!.Value);
        _game.Host.RunFrames(19);
        Assert.True(view.IsDialogueShown);
        _game.Host.RunFrame();
        Assert.False(view.IsDialogueShown);
        _game.Host.RunFrames(40);
        Assert.True(view.IsDialogueShown);
    }

    [Fact]
    public void ATaskClipStandsHerSilentAtItsSpotUntilASecondAfterTheResumeThenSheWalksAndTalksAgain()
    {
        var (raru, view, points) = Heroine();
        // Two frames past the 40th, so the task begins while a line is on show and has to cut it
        // short.
        _game.Host.RunFrames(42);
        Assert.True(view.IsDialogueShown);
        var spot = new SceneObject("Spot").Transform;
        spot.Position = new Vector3(1f, 5f, 0f);
        var work = new SceneObject("Work").Transform;
        work.Position = new Vector3(-4f, 5f, 0f);
        var figure = new SceneObject("Figure", raru.SceneObject).Transform;
        raru.simplePathFollowerAI!.aiPathNavigator!.facingRoot = figure;

        raru.OnTaskBegin(spot, work);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Null(raru.dialoguesCo);
        // The work lies to the left of the spot, at -4 against 1, so she is turned to face it.
        Assert.Equal(-1f, figure.LocalScale.X);
        // 20 s are longer than a full round of the bubble, so a routine still running would have
        // shown a line, and a walker still active would have left the spot.
        _game.Host.RunFrames(80);
        Assert.Equal(spot.Position, raru.Transform.Position);
        Assert.False(view.SceneObject.ActiveSelf);

        raru.OnTaskComplete();
        raru.OnResumeRaru();
        // Three frames are 0.75 s, just short of the one-second delay; the fourth completes it.
        _game.Host.RunFrames(3);
        Assert.Equal(spot.Position, raru.Transform.Position);
        _game.Host.RunFrame();

        // Back at her last travel point, not the task spot, walking on, with the bubble routine running again.
        Assert.Contains(points, p => Vector3.DistanceSquared(p.Position, raru.Transform.Position) < 1f);
        Assert.Equal(SimplePathFollowerAIState.FOLLOWING_PATH, raru.simplePathFollowerAI.aIState);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.NotNull(raru.dialoguesCo);
        Assert.False(view.IsDialogueShown, "the line cut short is not shown again");
    }

    [Fact]
    public void WithoutARowForTheCurrentRestaurantSheWalksTheLastRowsPointsAtItsSize()
    {
        var handler = new SceneObject("Handler").AddComponent<MapCharacterHandler>();
        var last = new SceneObject("Last").Transform;
        // Neither row is meant for the current restaurant, so the handler falls back to the last.
        // The first row has a different point and no size of its own, which would expose a
        // fallback to the wrong one.
        handler.characterMoveDatas.Add(new CharacterMoveData { restId = "W9R9", moveTransformList = { new SceneObject("Other").Transform } });
        handler.characterMoveDatas.Add(new CharacterMoveData { restId = "W8R8", characterSizeMultiplier = 0.8f, moveTransformList = { last } });
        handler.mapRaru = new SceneObject("Raru").AddComponent<MapRaruCharacterController>();
        handler.SetMoveTransformData();
        Assert.Equal(new[] { last }, handler.moveTransformList);
        // The multiplier applies to all three axes alike.
        Assert.Equal(new Vector3(0.8f), handler.mapRaru.Transform.LocalScale);
    }
}
