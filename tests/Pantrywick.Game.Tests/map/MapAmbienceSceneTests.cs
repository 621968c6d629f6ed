using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>World 1's ambience on the real map: the heroine at the bakery with her bubble, walkers and cars, and presses on a tree and on the sea.</summary>
public sealed class MapAmbienceSceneTests : IDisposable
{
    private readonly StartedGame _started = new();

    public MapAmbienceSceneTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        _started.Run(() => MapInputHandler.Instance!.isInteractable && MapSceneUIManager.Instance!.OnGetUIInputState());
    }

    public void Dispose() => _started.Dispose();

    private static IsomatricWorldArea World => MapSceneManager.Instance!.isomatricMap!.isomatricWorldArea!;

    private static Camera2DRef Camera => new(MapSceneManager.Instance!.mapMainCamera!);

    private readonly record struct Camera2DRef(Pantrywick.Engine.Rendering.Camera2D Camera)
    {
        public Vector2 ToScreen(Vector3 world) => Camera.WorldToScreenPoint(world);
    }

    [Fact]
    public void TheHeroineWalksTheBakerysPointsAndSaysATaskLineWhileWalkersAndCarsMove()
    {
        var handler = World.mapCharacterSpawner!;
        var raru = handler.mapRaru!;
        Assert.Same(raru, World.GetMapRaru());
        var bakery = handler.characterMoveDatas.Find(r => r.restId == "W1R1")!.moveTransformList;
        Assert.Equal(bakery, handler.moveTransformList);
        Assert.Contains(bakery, p => p == raru.simplePathFollowerAI!.currentTravellPoint);

        var walkers = World.mapAICharacterControllerSpawners.Sum(s => s.SceneObject.GetComponentsInChildren<SimplePathFollowerAI>().Count);
        Assert.InRange(walkers, 3, 5);
        var cars = World.mapAICarControllerSpawner[0].SceneObject.GetComponentsInChildren<CarPathFollowerAI>();
        Assert.InRange(cars.Count, 1, 2);
        var car = cars[0].Transform;
        var carFrom = car.Position;
        var heroineFrom = raru.Transform.Position;

        var view = MapSceneUIManager.Instance!.mapRaruDialogueView!;
        _started.Run(() => view.IsDialogueShown, 60);
        var line = view.dialogueText!.Value;
        var keys = raru.dialoguesData!.taskDialogueDataList.SelectMany(r => r.dialogues).Select(GameLocalizationManager.GetTranslation);
        Assert.Contains(line, keys);

        // The line may already be up as the map settles; the car drives on and she walks on from her point.
        _started.Run(() => carFrom != car.Position && heroineFrom != raru.Transform.Position, 900);
    }

    [Fact]
    public void ATaskClipStandsTheHeroineAtItsSpotWithoutHerBubbleAndSheWalksOnAfterwards()
    {
        var raru = World.mapCharacterSpawner!.mapRaru!;
        var view = MapSceneUIManager.Instance!.mapRaruDialogueView!;
        // The signboard's task asks for no theme, so its clip plays through to the end.
        TaskManager.Instance!.OnCompleteTask("W1R1_signboard_task");
        _started.Run(() => !raru.simplePathFollowerAI!.aiPathNavigator!.navMeshAgent!.Enabled && raru.dialoguesCo == null, 200);
        var spot = raru.Transform.Position;
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.DoesNotContain(World.mapCharacterSpawner.moveTransformList, p => p.Position == spot);

        // The clip ends with her pose and the to-do list; a second after the resume she walks again and talks.
        _started.Run(() => raru.dialoguesCo != null, 600);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(SimplePathFollowerAIState.FOLLOWING_PATH, raru.simplePathFollowerAI!.aIState);
        _started.Host.RunFrames(8);
        Assert.NotEqual(spot, raru.Transform.Position);
    }

    [Fact]
    public void APressOnATreeWobblesItWithAPuffAndAPressOnTheSeaSplashesThere()
    {
        _started.Host.StepSeconds = 1f / 60f;
        var centre = World.Transform.Find("Props/Tree9")!.SceneObject.GetComponent<Collider2D>()!.Bounds.Center;
        MapInputHandler.Instance!.panAndZoomCamera!.OnTranslateToPos(new Vector3(centre, 0f));
        _started.Host.RunFrame();

        // Trees overlap: the one drawn in front takes the press.
        var tree = Physics2D.OverlapPoint(centre, MapTapReactions.LayerMask)!.Transform;
        var wobble = tree.SceneObject.GetComponent<ItemTouchAnimation>()!;
        var rest = tree.LocalScale;
        InputSimulator.Press(Camera.ToScreen(new Vector3(centre, 0f)));
        _started.Host.RunFrame();
        Assert.NotEqual(rest, tree.LocalScale);
        Assert.True(wobble.touchEffect!.IsPlaying);
        InputSimulator.Release(Camera.ToScreen(new Vector3(centre, 0f)));
        _started.Host.RunFrames(40);
        Assert.Equal(rest, tree.LocalScale);

        // The sea off the island's north shore, where no tree or building reaches.
        var sea = IsoGrid.ToWorld(4f, 0f);
        MapInputHandler.Instance.panAndZoomCamera.OnTranslateToPos(sea);
        _started.Host.RunFrame();
        var splash = World.Transform.Find("Ambience/Water/Splash")!.SceneObject.GetComponent<ParticleSystem>()!;
        Assert.False(splash.IsPlaying);
        InputSimulator.Press(Camera.ToScreen(sea));
        _started.Host.RunFrame();
        Assert.True(splash.IsPlaying);
        Assert.Equal(new Vector2(sea.X, sea.Y), new Vector2(splash.Transform.Position.X, splash.Transform.Position.Y), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-3f;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
