using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>World 1's ambience on the real map: the heroine at the bakery with her bubble (kept off the home view's buttons), walkers and cars, and presses on a tree and on the sea.</summary>
public sealed class MapAmbienceSceneTests : IDisposable
{
    private readonly StartedGame _started = new();

    public MapAmbienceSceneTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // Waits for the scene load and then for the automatic opening check to end; the next wait
        // adds map and panel input, which the press test relies on.
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        _started.Run(() => MapInputHandler.Instance!.isInteractable && MapSceneUIManager.Instance!.OnGetUIInputState());
    }

    public void Dispose() => _started.Dispose();

    private static IsomatricWorldArea World => MapSceneManager.Instance!.isomatricMap!.isomatricWorldArea!;

    private static Camera2DRef Camera => new(MapSceneManager.Instance!.mapMainCamera!);

    /// <summary>
    /// Turns world positions into the screen points that InputSimulator is given.
    /// </summary>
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
        // Her current target must be one of the bakery's own points, which ties her walking to the
        // list compared above.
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
        // Lines are stored as translation keys, so they are translated before being compared with
        // the text on show.
        var keys = raru.dialoguesData!.taskDialogueDataList.SelectMany(r => r.dialogues).Select(GameLocalizationManager.GetTranslation);
        Assert.Contains(line, keys);

        // The line may already be up as the map settles; the car drives on and she walks on from her point.
        _started.Run(() => carFrom != car.Position && heroineFrom != raru.Transform.Position, 900);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void HerBubbleStaysOffEveryShownHomeButtonWhereverSheStandsOnScreen(int width, int height)
    {
        // Set before the screen size is read below, since the sweep scales its fractions by it.
        Pantrywick.Engine.Rendering.Screen.SetSize(width, height);
        var view = MapSceneUIManager.Instance!.mapRaruDialogueView!;
        var home = MapSceneUIManager.Instance.panelHomeView!;
        _started.Run(() => view.IsDialogueShown, 60);
        var follow = view.canvasFollowObject!;
        var stand = new SceneObject("Stand").Transform;
        // The bubble now follows an empty object, so the test can put it anywhere without moving
        // the heroine or waiting for her to walk there.
        follow.target = stand;
        var camera = MapSceneManager.Instance!.mapMainCamera!;
        var bubble = (Pantrywick.Engine.UI.RectTransform)view.dialogueBubbleObject!.Transform;
        var screen = new Vector2(Pantrywick.Engine.Rendering.Screen.Width, Pantrywick.Engine.Rendering.Screen.Height);

        // Every button the home view may show is up: the offers, the no-ads badge, the daily features.
        foreach (var enabler in home.SceneObject.GetComponentsInChildren<UIButtonEnabler>(true))
        {
            // Switched off before the buttons are forced on, so the enablers do not work against
            // the forced state during the sweep.
            enabler.Enabled = false;
        }

        // Twice: a badge that hides itself when it first starts is shown again afterwards.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var button in home.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>(true))
            {
                // Climbs from the button to just below the home view, because a button only counts
                // as active in the hierarchy when its ancestors are active too. The null check
                // ends the climb at a root object.
                for (var o = button.SceneObject; o != home.SceneObject && o != null; o = o.Transform.Parent?.SceneObject)
                {
                    o.SetActive(true);
                }
            }

            _started.Host.RunFrames(2);
        }

        // Guards the sweep: it skips inactive buttons, so it would prove little if forcing them on
        // had failed.
        Assert.Contains(home.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>(false), b => b.Name == "NoAdsButton" && b.SceneObject.ActiveInHierarchy);
        var checkedSpots = 0;
        // Ten steps from 0.05 to 0.95 of the width, and the same for the height. At 1280 wide the
        // stand goes from 64 to 1216 pixels.
        for (var x = 0.05f; x < 1f; x += 0.1f)
        {
            for (var y = 0.05f; y < 1f; y += 0.1f)
            {
                stand.Position = camera.ScreenToWorldPoint(new Vector2(x * screen.X, y * screen.Y));
                // Shown again at each spot, so the sweep does not depend on her line lasting
                // through all its frames.
                view.dialogueBubbleObject.SetActive(true);
                // The bubble needs a frame to follow the moved stand before its rectangle is read.
                _started.Host.RunFrames(1);
                var box = bubble.ScreenRect();
                foreach (var button in home.SceneObject.GetComponentsInChildren<Pantrywick.Engine.UI.Button>(false).Where(b => b.SceneObject.ActiveInHierarchy))
                {
                    // A button of an offers strip counts as the strip's whole window.
                    var window = button.Transform.Parent?.Parent is Pantrywick.Engine.UI.RectTransform viewport && viewport.SceneObject.GetComponent<Pantrywick.Engine.UI.RectMask2D>() != null ? viewport : null;
                    // Falls back to the button's own rectangle when its grandparent is not a
                    // masked viewport.
                    var area = (window ?? (Pantrywick.Engine.UI.RectTransform)button.Transform).ScreenRect();

                    // Strict comparisons let edges touch: a bubble ending at x = 200 beside a
                    // button starting at 200 does not overlap it.
                    var overlaps = box.XMin < area.XMax && box.XMax > area.XMin && box.YMin < area.YMax && box.YMax > area.YMin;
                    Assert.False(overlaps, $"standing at ({x:0.00}, {y:0.00}) her bubble {box.Min}-{box.Max} covers {button.Name} {area.Min}-{area.Max}");
                }

                checkedSpots++;
            }
        }

        Assert.Equal(100, checkedSpots);
    }

    [Fact]
    public void ATaskClipStandsTheHeroineAtItsSpotWithoutHerBubbleAndSheWalksOnAfterwards()
    {
        var raru = World.mapCharacterSpawner!.mapRaru!;
        var view = MapSceneUIManager.Instance!.mapRaruDialogueView!;
        // The signboard's task asks for no theme, so its clip plays through to the end.
        TaskManager.Instance!.OnCompleteTask("W1R1_signboard_task");
        // The clip has taken her over once her navigation agent is off and her dialogue coroutine
        // is gone. Only then is her position read as the clip's spot.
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
        // Brings the tree into view, and the frame after it lets the camera move before a screen
        // point is worked out from it.
        MapInputHandler.Instance!.panAndZoomCamera!.OnTranslateToPos(new Vector3(centre, 0f));
        _started.Host.RunFrame();

        // Trees overlap: the one drawn in front takes the press.
        var tree = Physics2D.OverlapPoint(centre, MapTapReactions.LayerMask)!.Transform;
        var wobble = tree.SceneObject.GetComponent<ItemTouchAnimation>()!;
        // Taken before the press, as the scale to differ from during the wobble and to match
        // exactly 40 frames, about 0.67 s, after release.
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
        // Shows that the splash is idle beforehand, so the press below is what starts it.
        Assert.False(splash.IsPlaying);
        InputSimulator.Press(Camera.ToScreen(sea));
        _started.Host.RunFrame();
        Assert.True(splash.IsPlaying);
        Assert.Equal(new Vector2(sea.X, sea.Y), new Vector2(splash.Transform.Position.X, splash.Transform.Position.Y), new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// The limit is on the squared distance, so points match within about 0.032 units: 0.03
        /// apart gives 0.0009 and passes, 0.04 gives 0.0016 and fails.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that are equal within a tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    /// <summary>Her bubble's art in this frame's render list, and what a tap on its middle would reach.</summary>
    private static (bool Drawn, bool Tapped) Bubble(MapRaruDialogueView view)
    {
        var drawn = false;
        foreach (var item in Pantrywick.Engine.Rendering.RenderSystem.Current.Build().Items)
        {
            // An item without a texture yields null here, which counts as no match.
            drawn |= item.Texture?.Id.EndsWith("bubble-speech.svg", StringComparison.Ordinal) == true;
        }

        var bubble = (Pantrywick.Engine.UI.RectTransform)view.dialogueBubbleObject!.Transform;
        // Tapped is true only when the raycast returns the bubble's own object, so anything lying
        // over its centre makes it false.
        var hit = Pantrywick.Engine.UI.EventSystem.Current.Raycast(bubble.ScreenRect().Center);
        return (drawn, hit != null && hit.SceneObject == view.dialogueBubbleObject);
    }

    [Theory]
    [InlineData("rate us")]
    [InlineData("login calendar")]
    public void HerBubbleIsHiddenAndUntappableWhileAPopupOrTheCalendarIsUpAndBackOnceItCloses(string cover)
    {
        Pantrywick.Engine.Rendering.Screen.SetSize(1280, 720);
        var ui = MapSceneUIManager.Instance!;
        var view = ui.mapRaruDialogueView!;
        _started.Run(() => view.IsDialogueShown, 900);
        _started.Host.RunFrames(1);
        // Confirms that the bubble is drawn and tappable first, so the false results later come
        // from the cover.
        Assert.Equal((true, true), Bubble(view));

        Pantrywick.Engine.Core.SceneObject shown;
        if (cover == "rate us")
        {
            ui.panelRateUsView!.ShowView();
            shown = ui.panelRateUsView.SceneObject;
        }
        else
        {
            var calendar = DailyRewardUIManager.Instance!.dailyRewardView!;
            calendar.ShowView();
            shown = calendar.SceneObject;
        }

        // The line stays up beneath it: the heroine's rhythm goes on, only the bubble is out of sight.
        _started.Host.RunFrames(1);
        Assert.True(view.IsDialogueShown && !view.IsBubbleVisible);
        Assert.Equal((false, false), Bubble(view));
        // Checks again after 30 more frames, so a bubble that comes back while the cover is still
        // up is caught.
        _started.Host.RunFrames(30);
        Assert.Equal((false, false), Bubble(view));

        // Starts a line while covered, so one is still up when the cover closes, even if the
        // earlier line has run out by then.
        view.ShowDialogue("Hello!");
        if (cover == "rate us")
        {
            ui.panelRateUsView!.OnButtonClick_Close();
        }
        else
        {
            shown.GetComponent<DailyRewardView>()!.HideView();
        }

        _started.Run(() => !shown.ActiveSelf, 300);
        // One frame after the cover goes inactive lets the bubble return before the render list
        // and raycast are read.
        _started.Host.RunFrames(1);
        Assert.True(view.IsBubbleVisible);
        Assert.Equal((true, true), Bubble(view));
    }
}
