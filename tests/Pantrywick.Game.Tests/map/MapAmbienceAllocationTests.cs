using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map's ambience frame by frame at 60 fps on the real map: walkers, cars and the heroine with her bubble
/// kept off the home view's buttons. Counted with the thread's allocation counter around each frame.
/// </summary>
public sealed class MapAmbienceAllocationTests : IDisposable
{
    private const int Frames = 1200;

    private readonly StartedGame _started = new();

    public MapAmbienceAllocationTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        _started.Run(() => MapInputHandler.Instance!.isInteractable && MapSceneUIManager.Instance!.OnGetUIInputState());
        _started.Host.StepSeconds = 1f / 60f;
    }

    public void Dispose() => _started.Dispose();

    private static IsomatricWorldArea World => MapSceneManager.Instance!.isomatricMap!.isomatricWorldArea!;

    [Fact]
    public void FiguresWalkingAndDrivingAndTheBubbleFollowingAllocateNothingOnlyAnArrivalDoes()
    {
        // Every path the ambience takes has run once (its first compile and its first buffers).
        _started.Host.RunFrames(600);
        var walkers = World.SceneObject.GetComponentsInChildren<SimplePathFollowerAI>();
        var cars = World.SceneObject.GetComponentsInChildren<CarPathFollowerAI>();
        var view = MapSceneUIManager.Instance!.mapRaruDialogueView!;
        Assert.True(walkers.Count >= 4 && cars.Count >= 1, $"{walkers.Count} walkers, {cars.Count} cars");

        // Her lines come every 15 s and stay 5 s: the window opens as a line begins, so it holds two of them
        // however many frames the map's arrival took.
        _started.Run(() => !view.IsDialogueShown, 60 * 20);
        _started.Run(() => view.IsDialogueShown, 60 * 20);

        var states = new SimplePathFollowerAIState[walkers.Count];
        var legs = cars.Select(c => c.currentTravellPointIndex).ToArray();
        int followed = 0, followedClean = 0, events = 0, carLegs = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            for (var i = 0; i < walkers.Count; i++)
            {
                states[i] = walkers[i].aIState;
            }

            var shown = view.IsDialogueShown;
            var line = view.dialogueText!.Value;
            var before = GC.GetAllocatedBytesForCurrentThread();
            _started.Host.RunFrame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            // A figure arriving starts its pause, and the heroine changing her line makes its text: those may allocate.
            var arrival = walkers.Where((w, i) => w.aIState != states[i]).Any();
            var talk = shown != view.IsDialogueShown || line != view.dialogueText!.Value;
            for (var i = 0; i < cars.Count; i++)
            {
                carLegs += cars[i].currentTravellPointIndex != legs[i] ? 1 : 0;
                legs[i] = cars[i].currentTravellPointIndex;
            }

            if (arrival || talk)
            {
                events++;
                Assert.True(bytes <= 2048, $"frame {frame}: an arrival or a new line allocated {bytes} bytes");
                continue;
            }

            if (view.IsDialogueShown)
            {
                followed++;
                followedClean += bytes == 0 ? 1 : 0;
            }
        }

        // The map's own timers and popups may allocate now and then; the ambience never does between arrivals,
        // so nearly every frame of the bubble following her allocates nothing (before: every one of them did).
        Assert.True(followed >= Frames / 4, $"the bubble followed her in only {followed} frames");
        Assert.True(followedClean >= followed * 95 / 100, $"{followed - followedClean} of {followed} frames of the bubble following allocated");
        Assert.True(carLegs >= 2 && events >= 4, $"{carLegs} car legs and {events} arrivals or lines: the ambience hardly moved");
    }
}
