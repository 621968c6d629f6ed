/*
 * Drives the loaded map with scripted pointer frames and checks what a press turns into: a pan, a
 * zoom, a button click or a long press that opens the theme panel. The constructor brings the game
 * to a settled map and fixes the frame step; after that a test moves time only by running host
 * frames. Frame queues one pointer state and runs one frame, and Hold repeats it, so gesture
 * lengths are really frame counts. Results are read from the map's live singletons, which is why
 * waits for input to reopen stand between steps.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Renovation;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// Presses on the real map through the interface's event routing, with the bench renovated (a themed object)
/// beside the old signboard (a static one), each centred on the screen before it is pressed.
/// </summary>
public sealed class MapInputTests : IDisposable
{
    /// <summary>
    /// The constructor gives this step to the host and Hold counts with it. Both must use the same
    /// value, or a hold of so many seconds would last a different time in the game.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly StartedGame _started = new();

    public MapInputTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The scene type is tested first, so MapSceneInit.Instance is not touched until the loader
        // reports the map. The last condition waits out the automatic opening check, which could
        // otherwise still act during a test.
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        TaskManager.Instance!.OnCompleteTask("W1R1_bench_task");
        TaskClipPlayer.PlayThrough(_started);
        MapSceneUIManager.Instance!.panelToDoTasksView!.HideView();
        // Hiding the panel is not enough to go on: the map handler and the interface must both
        // accept input again, or the first press of a test would be lost.
        _started.Run(() => Handler.isInteractable && MapSceneUIManager.Instance.OnGetUIInputState() && !MapSceneUIManager.Instance.panelToDoTasksView.SceneObject.ActiveSelf);
        // The step is fixed only once the setup waits are over. The 30 frames that follow are half
        // a second of game time at that step.
        _started.Host.StepSeconds = Dt;
        _started.Host.RunFrames(30);
    }

    public void Dispose() => _started.Dispose();

    private static MapInputHandler Handler => MapInputHandler.Instance!;

    private static PanAndZoomCamera Camera => Handler.panAndZoomCamera!;

    private static MapLongPressAnimation Timer => Handler.mapLongPressAnimation!;

    /// <summary>
    /// Only ids of the W1R1MetaData area can be found here. The null checks are suppressed, so a
    /// wrong id fails in the test that uses the result.
    /// </summary>
    private static MapRenderObject Decor(string id) =>
        MapSceneManager.Instance!.isomatricMap!.GetMapAreaWithID("W1R1MetaData")!.GetMapRenderObjectWithID(id)!;

    /// <summary>Centres the camera on the object's touch point and returns that point on the screen.</summary>
    private Vector2 Centre(MapRenderObject decor)
    {
        // The collider's centre is preferred as the point to touch; an object without a collider
        // falls back to its position.
        var collider = decor.SceneObject.GetComponentInChildren<Collider2D>();
        var world = collider?.Bounds.Center ?? new Vector2(decor.GetPosition()!.Position.X, decor.GetPosition()!.Position.Y);
        Camera.OnTranslateToPos(new Vector3(world, 0f));
        // A frame runs between the move and the conversion, so the screen point is taken from the
        // camera where it now stands.
        _started.Host.RunFrame();
        var screen = Camera.mainCamera!.WorldToScreenPoint(new Vector3(world, 0f));
        // Proves the point is free to press: the topmost hit must carry InputButtonUI, otherwise
        // some other element covers the object and the gesture would never reach the map.
        Assert.NotNull(EventSystem.Current.Raycast(screen)?.SceneObject.GetComponent<InputButtonUI>());
        return screen;
    }

    /// <summary>
    /// The defaults describe a finger resting on the screen, so Frame(at) alone continues a hold. A
    /// release has to pass held: false as well as released: true.
    /// </summary>
    private void Frame(Vector2 at, bool pressed = false, bool held = true, bool released = false, float wheel = 0f)
    {
        Input.Queue(new InputFrame { PointerPosition = at, PointerPressed = pressed, PointerHeld = held, PointerReleased = released, Wheel = wheel });
        _started.Host.RunFrame();
    }

    /// <summary>
    /// Runs about seconds / Dt frames, for example some 12 for 0.2 seconds. It sends neither a
    /// press nor a release, so a pressed frame must come before it.
    /// </summary>
    private void Hold(Vector2 at, float seconds)
    {
        for (var t = 0f; t < seconds; t += Dt)
        {
            Frame(at);
        }
    }

    [Theory]
    [InlineData("static", "W1R1_signboard_old")]
    [InlineData("drift", "W1R1_bench")]
    [InlineData("lift", "W1R1_bench")]
    [InlineData("second finger", "W1R1_bench")]
    public void APressIsALongPressOnlyOnAThemedObjectHeldStillUntilTheRingFills(string gesture, string id)
    {
        var point = Centre(Decor(id));
        var cameraAt = Camera.Transform.Position;
        Frame(point, pressed: true);
        Assert.True(Camera.isInteractable);
        var timerShown = false;
        switch (gesture)
        {
            case "static":
                // The verdict is already PAN on the frame of the press and no scan was started, so
                // the three seconds of holding have nothing to complete.
                Assert.Equal(InputScanResult.PAN, Handler.scanResult);
                Assert.Null(Handler.scanCoroutine);
                Hold(point, 3f);
                timerShown = Timer.SceneObject.ActiveSelf;
                break;
            case "drift":
                // 60 px at 720 px is 0.9 interface units: a squared drift of 0.81 within the first half second.
                Hold(point + new Vector2(0f, 60f), 0.45f);
                // Together the two holds last 0.65 seconds, which carries the press past the half
                // second in which drift is judged.
                Hold(point + new Vector2(0f, 60f), 0.2f);
                timerShown = Timer.SceneObject.ActiveSelf;
                Assert.Equal(InputScanResult.PAN, Handler.scanResult);
                // Coming back to the pressed spot and resting there must not start a new scan; the
                // shared checks below would see the ring or the long press.
                Hold(point, 3f);
                break;
            case "lift":
                // By the scale given above, 3 px is 0.045 units, or about 0.002 squared, so this
                // small tremble is tolerated and the ring still appears.
                Hold(point + new Vector2(3f, 0f), 1f);
                Assert.True(Timer.SceneObject.ActiveSelf);
                // Of the one second held, half went to the scan, leaving about half a second of a
                // two second fill. The wide range avoids depending on the exact curve.
                Assert.InRange(Timer.redererOfFillImage!.FillAmount, 0.01f, 0.6f);
                Frame(point, held: false, released: true);
                // 200 frames are about 3.3 seconds, longer than a whole long press, so a timer
                // that survived the lift would show itself.
                _started.Host.RunFrames(200);
                break;
            case "second finger":
                // 0.8 seconds is past the half second scan but far from a full ring, so the
                // interruption comes while the ring is showing.
                Hold(point, 0.8f);
                Assert.True(Timer.SceneObject.ActiveSelf);
                var size = Camera.mainCamera!.OrthographicSize;
                // A wheel step during the hold plays the second finger. It must end the scan in
                // the same frame and zoom in, which makes the orthographic size smaller.
                Frame(point, wheel: 1f);
                Assert.Null(Handler.scanCoroutine);
                Assert.True(Camera.mainCamera.OrthographicSize < size, "the pinch zooms");
                Hold(point, 3f);
                break;
        }

        // Only the static and drift gestures set this flag. The other two expect the ring midway
        // and assert it themselves.
        Assert.False(timerShown, "no ring");
        Assert.False(Timer.SceneObject.ActiveSelf);
        Assert.NotEqual(InputScanResult.LONG_PRESS, Handler.scanResult);
        Assert.True(Handler.isInteractable);
        Assert.DoesNotContain(_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), m => m.StartsWith("Map: long press"));
        if (gesture != "second finger")
        {
            // At most the small drag itself: no focus move.
            Assert.InRange(Camera.Transform.Position.X - cameraAt.X, -0.1f, 0.1f);
        }
    }

    [Fact]
    public void ALongPressFocusesTheObjectWithTheMapShutMeanwhileThenOpensTheThemePanelWhoseCancelGivesTheMapBack()
    {
        var bench = Decor("W1R1_bench");
        var point = Centre(bench);

        // Pressed off centre: the focus brings the object to the middle.
        Camera.OnTranslateToPos(Camera.Transform.Position + new Vector3(1.5f, 0.5f, 0f));
        _started.Host.RunFrame();
        // The point is computed again because the camera has just moved; the one from Centre would
        // now miss the bench.
        point = Camera.mainCamera!.WorldToScreenPoint(bench.SceneObject.GetComponentInChildren<Collider2D>()!.Bounds.Center);
        Frame(point, pressed: true);
        // Half a second of scan, two seconds of filling and a tenth to spare. The checks that
        // follow catch the moment when the focus move has shut both map and interface input.
        Hold(point, 0.5f + 2f + 0.1f);

        Assert.Equal(InputScanResult.LONG_PRESS, Handler.scanResult);
        Assert.False(Handler.isInteractable);
        Assert.False(MapSceneUIManager.Instance!.OnGetUIInputState());
        Assert.Same(bench, Handler.selectedMapRenderObject);
        Assert.Contains(_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), m => m == "Map: long press on \"W1R1_bench\"");

        Frame(point, held: false, released: true);
        _started.Host.RunFrames(40);
        // The bench's picture stands in the middle of the screen.
        var seen = Camera.mainCamera.WorldToScreenPoint(bench.SceneObject.GetComponentInChildren<Collider2D>(true)!.Bounds.Center);
        Assert.InRange(Vector2.Distance(seen, new Vector2(640f, 360f)), 0f, 2f);
        var panel = MapSceneUIManager.Instance.panelRenderElementChangeView!;
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(panel.isFirstTimeSelection);
        Assert.Same(bench, panel.GetSelectedMapRenderObject());
        // With the panel open the interface takes input again while the map stays shut, so the
        // panel can be used without moving what lies behind it.
        Assert.False(Handler.isInteractable);
        Assert.True(MapSceneUIManager.Instance.OnGetUIInputState());

        panel.OnButtonClick_Close();
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(Handler.isInteractable);
        Assert.False(CustomPlayableDirector.Instance!.IsRunning);
    }

    [Fact]
    public void AnAdLockedThemeUnlockedAfterALongPressIsKeptWithItsWatchedAdInTheSavedRecord()
    {
        var bench = Decor("W1R1_bench");
        var point = Centre(bench);
        Frame(point, pressed: true);
        Hold(point, 0.5f + 2f + 0.1f);
        Frame(point, held: false, released: true);
        var panel = MapSceneUIManager.Instance!.panelRenderElementChangeView!;
        // Waits at most 120 frames for the focus move to end and the panel to build its ad button.
        _started.Run(() => panel.SceneObject.ActiveSelf && panel.watchAdButton != null, 120);

        panel.OnButtonClick_ThemeSelect(1);
        Assert.True(panel.watchAdButton!.SceneObject.ActiveSelf);
        // Must be set before the ad is asked for. No frame runs between the click and the read
        // below, so reward, save and closing all have to happen within the call.
        ScriptedRewardedAdHandler.Install().autoFinish = true;
        panel.OnButtonClick_WatchAd();

        // Reads the stored text back instead of the live player data, so the check covers what was
        // written. Index 1 of the panel corresponds to THEME_2 in the record.
        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(Pantrywick.Engine.Storage.Prefs.GetString(DataManager.PlayerDataKey))!;
        var record = stored.playerMetaProgressData!.metaAreaDatas.Find(a => a.metaAreaID == "W1R1MetaData")!.metaObjectThemeInfos.Find(i => i.metaObjectID == "W1R1_bench")!;
        Assert.Equal(DynamicRenderObjectState.THEME_2, record.dynamicRenderObjectState);
        Assert.Equal(new[] { DynamicRenderObjectState.THEME_2 }, record.watchedAdStates);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADragFromTheMapPansAndNeverClicksTheButtonItEndsOverAndAPressOnAButtonNeverPans()
    {
        var tasks = MapSceneUIManager.Instance!.panelHomeView!.Transform.Find("BottomBar")?.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "TasksButton")
            ?? MapSceneUIManager.Instance.panelHomeView.SceneObject.GetComponentsInChildren<Button>().First(b => b.SceneObject.Name == "TasksButton");
        var clicks = 0;
        tasks.OnClick.AddListener(() => clicks++);
        var button = ((RectTransform)tasks.Transform).ScreenRect().Center;
        var cameraAt = Camera.Transform.Position;

        // Pressed on the button: a click, and the map stays still.
        Frame(button, pressed: true);
        // The finger slips 5 px while down, which must still count as a click and not as a drag.
        Hold(button - new Vector2(0f, 5f), 0.2f);
        Frame(button, held: false, released: true);
        Assert.Equal(1, clicks);
        Assert.Equal(cameraAt, Camera.Transform.Position);
        Assert.False(Camera.isInteractable);
        // The click opened the to-do panel. It has to be gone and the map open to input before the
        // drag can start.
        MapSceneUIManager.Instance.panelToDoTasksView!.HideView();
        _started.Run(() => Handler.isInteractable && !MapSceneUIManager.Instance.panelToDoTasksView.SceneObject.ActiveSelf);

        // A drag from the middle of the map that ends on the button.
        var start = new Vector2(640f, 360f);
        Frame(start, pressed: true);
        // Ten even steps from the middle to the button; the last one, at 10 / 10, lies exactly on
        // it, so the release happens over the button.
        for (var i = 1; i <= 10; i++)
        {
            Frame(Vector2.Lerp(start, button, i / 10f));
        }

        Frame(button, held: false, released: true);
        _started.Host.RunFrames(120);
        Assert.Equal(1, clicks);
        Assert.NotEqual(cameraAt, Camera.Transform.Position);
        Assert.False(MapSceneUIManager.Instance.panelToDoTasksView.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuickClickOnTheMapLeavesTheViewWhereItIs(bool insideOneFrame)
    {
        var cameraAt = Camera.Transform.Position;
        var from = new Vector2(640f, 600f);
        // Places the pointer far from the first spot without pressing, so the next frame is a jump
        // of over 300 px that would shift the view if it were taken for a drag.
        Frame(from, held: false);
        foreach (var at in new[] { new Vector2(500f, 300f), new Vector2(800f, 250f) })
        {
            // The pointer jumps to the spot between two frames, as a mouse moved fast does, and clicks there.
            Frame(at, held: false);
            if (insideOneFrame)
            {
                // Press and release arrive in a single frame, so the button is never seen as held.
                Frame(at, pressed: true, held: false, released: true);
            }
            else
            {
                Frame(at, pressed: true);
                Frame(at, held: false, released: true);
            }

            _started.Host.RunFrames(120);
        }

        // Checked once after both clicks, each followed by two seconds of frames, so a late glide
        // or a shift that adds up is also caught.
        Assert.True(Vector3.Distance(cameraAt, Camera.Transform.Position) < 0.05f, $"the view moved from {cameraAt} to {Camera.Transform.Position}");
    }

    [Fact]
    public void AnElementFollowsAMapObjectNearerAsTheCameraZoomsOutAndItsTapBringsTheCameraThere()
    {
        var bench = Decor("W1R1_bench").GetPosition()!;
        var canvas = (RectTransform)SceneObject.Find("MapSceneCanvas")!.Transform;
        var bubble = UiKitRect(canvas, "Bubble");
        var follower = bubble.SceneObject.AddComponent<CanvasFollowObject>();
        follower.rt = bubble;
        follower.canvasRT = canvas;
        follower.target = bench;
        // The two ends of the zoom range are tried in turn: at the X end the element hangs 120
        // units above the object, at the Y end 60.
        Camera.OnZoomToValue(Camera.requiredOrthoGraphicSizeRange.X);
        _started.Host.RunFrame();
        canvas.ScreenToLocalPoint(Camera.mainCamera!.WorldToScreenPoint(bench.Position), out var under);
        Assert.Equal(under + new Vector2(0f, 120f), bubble.AnchoredPosition);

        Camera.OnZoomToValue(Camera.requiredOrthoGraphicSizeRange.Y);
        _started.Host.RunFrame();
        canvas.ScreenToLocalPoint(Camera.mainCamera.WorldToScreenPoint(bench.Position), out under);
        Assert.Equal(under + new Vector2(0f, 60f), bubble.AnchoredPosition);

        // The camera moved right: the object is far left of the allowed area, the element stays on its edge.
        var bounds = UiKitRect(canvas, "Bounds");
        bounds.SizeDelta = new Vector2(200f, 200f);
        // The limit is assigned only now, so the offsets above were measured without clamping. The
        // area is 200 wide, which puts its left edge at -100.
        follower.maxBoundsRT = bounds;
        Camera.OnTranslateToPos(Camera.Transform.Position + new Vector3(8f, 0f, 0f));
        _started.Host.RunFrame();
        Assert.Equal(-100f, bubble.AnchoredPosition.X, 2);

        follower.OnTapDialogueView();
        _started.Host.RunFrames(70);
        var seen = Camera.mainCamera.WorldToScreenPoint(bench.Position);
        Assert.InRange(Vector2.Distance(seen, new Vector2(640f, 360f)), 0f, 1f);
    }

    private static RectTransform UiKitRect(RectTransform parent, string name) => RectTransform.Create(name, parent);
}
