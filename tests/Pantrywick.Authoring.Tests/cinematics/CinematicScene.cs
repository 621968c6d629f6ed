/*
 * Assembles the objects a cinematic test needs, so that the test itself only chooses clips and
 * times. Build is the way in: it puts the timeline components on one object and the dialogue view
 * under a canvas, and on request adds the map side. A test then makes clips with DialogueClip or
 * its own initializers, groups them with Track and hands the tracks to Play. EndConversation later
 * stands in for the player when a dialogue holds the cinematic. The objects live in the engine's
 * scene, so a test host must exist before Build is called.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Timeline;
using Pantrywick.Engine.UI;
using QuarnProj;
using QuarnProj.MapEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// A scene for cinematics: the timeline manager and its player, a sequencer, the game's dialogue player with its
/// view, the shipped first conversations of W1R1, and with <c>withEditor</c> a map editor over a 6×6 grid, its map
/// camera and a map holding a themed bench ("bench") and a plain sign ("sign").
/// </summary>
public sealed class CinematicScene
{
    /// <summary>
    /// Private, so that a scene comes from Build and its non-null properties are filled by the time
    /// a test sees them.
    /// </summary>
    private CinematicScene()
    {
    }

    public TimelineManager Manager { get; private set; } = null!;

    public PlayableDirector Director { get; private set; } = null!;

    public DialogueView Dialogue { get; private set; } = null!;

    public List<ConversationData> Conversations { get; private set; } = new();

    /// <summary>
    /// This and the three properties below stay null unless the scene is built with the editor.
    /// </summary>
    public MapEditorManager? Editor { get; private set; }

    public IsomatricGrid? Grid { get; private set; }

    public PanAndZoomCamera? Camera { get; private set; }

    public DynamicRenderBehaviour? Bench { get; private set; }

    public static CinematicScene Build(bool withEditor)
    {
        var scene = new CinematicScene();
        var cinematics = new SceneObject("Cinematics");
        scene.Manager = cinematics.AddComponent<TimelineManager>();
        cinematics.AddComponent<TimelinePlayer>();
        scene.Director = cinematics.AddComponent<PlayableDirector>();

        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        scene.Dialogue = DialogueViewBuilder.Build(canvas);
        canvas.SceneObject.AddComponent<DialogueUiManager>().dialogueView = scene.Dialogue;
        // These are read from the shipped episode data, so a test may use index 0 and 1 only as
        // long as that episode has at least two conversations. If nothing is loaded, the build
        // fails here.
        scene.Conversations = EpisodeReader.LoadFor(1, 1, CharactersData.Load())!.conversations;

        if (withEditor)
        {
            var cameraObject = new SceneObject("Map Camera") { Tag = Camera2D.MainCameraTag };
            var camera = cameraObject.AddComponent<Camera2D>();
            // Tests compare against this size to tell whether a camera clip has zoomed.
            camera.OrthographicSize = 5f;
            scene.Camera = cameraObject.AddComponent<PanAndZoomCamera>();
            scene.Camera.cameraRef = camera;
            scene.Grid = TestGrid.Walkable("######", "######", "######", "######", "######", "######");
            scene.Grid.isomatricMap = Map(out var bench);
            scene.Bench = bench;
            // The editor gets an object of its own, so a test can destroy it and still keep the
            // grid, the camera and the map.
            scene.Editor = new SceneObject("MapEditor").AddComponent<MapEditorManager>();
            scene.Editor.isomatricGridMap = scene.Grid;
            scene.Editor.mainMapCam = camera;
            scene.Editor.mainMapCamPanAndZoom = scene.Camera;
        }

        return scene;
    }

    /// <summary>Plays a cinematic of the given tracks from its start.</summary>
    public void Play(params TrackAsset[] tracks) => Director.Play(new TimelineAsset { tracks = tracks.ToList() });

    /// <summary>The player skips the open conversation; its end comes once the panel has closed.</summary>
    public void EndConversation(TestHost host)
    {
        // Without an open conversation the panel would already be closed and the wait below would
        // end at once, hiding the mistake.
        Assert.True(Dialogue.IsPlaying);
        Dialogue.OnSkipClick();
        host.RunUntil(() => !Dialogue.SceneObject.ActiveSelf, 600);
    }

    /// <summary>
    /// The settings go into the clip's behaviour template. With the defaults the clip plays
    /// unconditionally; isCondition without an asset is allowed, so that the skipped case can be
    /// built too.
    /// </summary>
    public static DialogueClip DialogueClip(ConversationData? conversation, bool isCondition = false, PlayCondition? asset = null, Condition toPlay = Condition.NONE)
    {
        var clip = new DialogueClip();
        clip.behaviourTemplate.conversationData = conversation;
        clip.behaviourTemplate.isCondition = isCondition;
        clip.behaviourTemplate.conditionAsset = asset;
        clip.behaviourTemplate.conditionToPlay = toPlay;
        return clip;
    }

    public static T Track<T>(params (PlayableAsset Clip, double Start, double Duration)[] clips)
        where T : TrackAsset, new()
    {
        var track = new T();
        foreach (var (clip, start, duration) in clips)
        {
            // AddClip reports a refusal through its return value. Asserting it stops the test
            // here, where otherwise it would go on with a clip missing from the track.
            Assert.True(track.AddClip(new TimelineClip(clip, start, duration)));
        }

        return track;
    }

    /// <summary>
    /// The two objects differ in what a theme watch can find: the bench has a dynamic behaviour
    /// that starts in THEME_1, the sign a static one without themes.
    /// </summary>
    private static IsomatricMap Map(out DynamicRenderBehaviour bench)
    {
        var map = new SceneObject("Map").AddComponent<IsomatricMap>();
        var area = new SceneObject("Area", map.SceneObject).AddComponent<IsomatricMapArea>();
        var benchObject = new SceneObject("Bench", area.SceneObject).AddComponent<MapRenderObject>();
        benchObject.mapRenderObjectData.mapRenderObjectID = "bench";
        bench = benchObject.AddComponent<DynamicRenderBehaviour>();
        bench.currentDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
        benchObject.currentObjectRenderBehaviour = bench;
        var sign = new SceneObject("Sign", area.SceneObject).AddComponent<MapRenderObject>();
        sign.mapRenderObjectData.mapRenderObjectID = "sign";
        sign.currentObjectRenderBehaviour = sign.AddComponent<StaticRenderBehaviour>();
        // Besides being parented in the scene, the objects are entered in the area's list and the
        // area in the map's list by hand.
        area.areaMapRenderObjects.AddRange([benchObject, sign]);
        map.mapAreas.Add(area);
        return map;
    }

    /// <summary>
    /// Gives the world position of a cell, to compare with where a clip has moved something.
    /// </summary>
    public static Vector3 At(IsomatricGrid grid, int row, int column) => grid.Cell(row, column).vectorPos.GetVector3();
}
