/*
 * Plays short cinematics frame by frame and checks what their clips do to the dialogue view, the
 * camera, a scene object and the timeline manager. A dialogue clip sets the manager to PAUSED, and
 * ending the conversation sets it back to PLAYING. An event clip starts a watch on a decor object,
 * whose result goes into a PlayCondition asset that later dialogue clips read. The remaining clips
 * act on the map and need the map editor. Play starts the clips at time 0 straight away, so
 * several tests check results before a frame has run; each frame after that adds 0.125 seconds.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Timeline;
using QuarnProj;

namespace Pantrywick.Authoring.Tests;

/// <summary>The cinematic tracks on the sequencer: dialogue clips that hold the cinematic, conditions from decor watches, and clips that act only in the map editor.</summary>
public sealed class CinematicTracksTests : IDisposable
{
    // A step of 1/8 s keeps the sequencer's times exact.
    private readonly TestHost _host = new(0.125f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADialogueClipWaitsWhileItsWeightIsZeroAndFiresOnItsFirstPositiveWeight()
    {
        var scene = CinematicScene.Build(withEditor: false);
        Assert.NotNull(scene.Manager.timelinePlayer);
        var dialogue = new DialogueTrack();
        // The clip is added directly, because the Track helper takes no ease-in. It starts at 0.25
        // with weight 0 and reaches full weight at 0.5, so the frame at 0.375 is the first with a
        // positive weight.
        dialogue.AddClip(new TimelineClip(CinematicScene.DialogueClip(scene.Conversations[0]), 0.25, 1) { easeInDuration = 0.25 });
        scene.Play(dialogue);

        // 0.125: before the clip; 0.25: its start, at weight 0.
        _host.RunFrames(2);
        Assert.Equal(TimelineState.NONE, scene.Manager.timelineState);
        Assert.False(scene.Dialogue.IsPlaying);

        _host.RunFrame();
        Assert.Equal(TimelineState.PAUSED, scene.Manager.timelineState);
        Assert.Same(scene.Director, scene.Manager.activeDirector);
        // The hold works by setting the root playable's speed to 0. The graph stays alive, so the
        // cinematic can go on from the same time.
        Assert.Equal(0d, scene.Director.playableGraph!.GetRootPlayable(0).GetSpeed());
        Assert.True(scene.Dialogue.IsPlaying);
        Assert.Same(scene.Conversations[0], scene.Dialogue.conversationData);
    }

    [Fact]
    public void TwoDialogueClipsInARowEachHoldTheCinematicUntilTheirConversationEnds()
    {
        var scene = CinematicScene.Build(withEditor: false);
        // The second clip starts at 0.375, exactly where the first ends, so there is no free frame
        // between the two holds.
        scene.Play(CinematicScene.Track<DialogueTrack>(
            (CinematicScene.DialogueClip(scene.Conversations[0]), 0.125, 0.25),
            (CinematicScene.DialogueClip(scene.Conversations[1]), 0.375, 0.25)));

        // One frame reaches 0.125, the start of the first clip. Without an ease-in it has weight
        // there at once and fires on that frame.
        _host.RunFrame();
        Assert.Equal(TimelineState.PAUSED, scene.Manager.timelineState);
        // Twenty frames are 2.5 seconds, far longer than the clip, yet the director's time must
        // not leave 0.125.
        _host.RunFrames(20);
        Assert.Equal(0.125, scene.Director.time);

        scene.EndConversation(_host);
        Assert.Equal(TimelineState.PLAYING, scene.Manager.timelineState);
        Assert.Equal(1d, scene.Director.playableGraph!.GetRootPlayable(0).GetSpeed());

        // Two frames lead from 0.125 to 0.375; the limit of 20 just keeps a broken resume from
        // running on.
        _host.RunUntil(() => scene.Manager.timelineState == TimelineState.PAUSED, 20);
        Assert.Equal(0.375, scene.Director.time);
        Assert.Same(scene.Conversations[1], scene.Dialogue.conversationData);
        Assert.True(scene.Dialogue.IsPlaying);

        scene.EndConversation(_host);
        _host.RunUntil(() => scene.Director.state != PlayState.Playing, 20);
        // The graph is gone once the cinematic has run out, while the manager's state stays at
        // PLAYING. The end is therefore to be read from the director and not from the manager.
        Assert.Null(scene.Director.playableGraph);
        Assert.Equal(TimelineState.PLAYING, scene.Manager.timelineState);
    }

    /// <summary>
    /// Without isCondition the recorded result is ignored. With it, the result must equal the
    /// wanted one: NONE, meaning nothing was recorded yet, does not satisfy SUCCESS, and FAIL can
    /// itself be the wanted result.
    /// </summary>
    [Theory]
    [InlineData(false, Condition.NONE, Condition.SUCCESS, true)]
    [InlineData(true, Condition.NONE, Condition.SUCCESS, false)]
    [InlineData(true, Condition.SUCCESS, Condition.SUCCESS, true)]
    [InlineData(true, Condition.FAIL, Condition.SUCCESS, false)]
    [InlineData(true, Condition.FAIL, Condition.FAIL, true)]
    public void AConditionalDialogueClipPlaysOnlyWhenTheSharedResultMatches(bool isCondition, Condition recorded, Condition toPlay, bool plays)
    {
        var scene = CinematicScene.Build(withEditor: false);
        var clip = CinematicScene.DialogueClip(scene.Conversations[0], isCondition, new PlayCondition { condition = recorded }, toPlay);
        // The decision is asked of the template first, apart from the sequencer, so a failure here
        // points at the condition and not at the playback.
        Assert.Equal(plays, clip.behaviourTemplate.CheckForCondition());
        scene.Play(CinematicScene.Track<DialogueTrack>((clip, 0, 0.5)));
        _host.RunFrame();

        Assert.Equal(plays, scene.Dialogue.IsPlaying);
        // A refused clip never touches the manager, whose state stays at its initial NONE.
        Assert.Equal(plays ? TimelineState.PAUSED : TimelineState.NONE, scene.Manager.timelineState);
        // The flag is set in both outcomes. It says that the clip has been dealt with, not that a
        // conversation was opened.
        Assert.True(scene.Director.playableGraph!.Playables.Select(p => p.GetBehaviour<DialogueBehaviour>()).OfType<DialogueBehaviour>().Single().clipPlayed);
    }

    [Fact]
    public void AConditionalDialogueClipWithoutItsConditionAssetIsSkipped()
    {
        var scene = CinematicScene.Build(withEditor: false);
        // The clip asks for a condition but has no asset to read it from. It counts as not met and
        // leaves a warning in the log, without an exception.
        scene.Play(CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(scene.Conversations[0], isCondition: true, toPlay: Condition.SUCCESS), 0, 0.5)));
        _host.RunFrame();
        Assert.False(scene.Dialogue.IsPlaying);
        Assert.Contains(_host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("no condition asset", StringComparison.Ordinal));
    }

    [Fact]
    public void ADialogueClipWithNothingToPlayLetsTheCinematicGoOn()
    {
        // Nothing would ever end a conversation that is not there: the cinematic must not freeze.
        var scene = CinematicScene.Build(withEditor: false);
        scene.Play(CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(null), 0, 0.25)));
        _host.RunUntil(() => scene.Director.state != PlayState.Playing, 10);
        // This is the director's own state for having stopped, and it is unrelated to the
        // manager's PAUSED, which means held by a dialogue. The manager ends at PLAYING here,
        // whereas a clip refused by its condition leaves it at NONE.
        Assert.Equal(PlayState.Paused, scene.Director.state);
        Assert.Equal(TimelineState.PLAYING, scene.Manager.timelineState);
    }

    [Theory]
    [InlineData(true, Condition.SUCCESS)]
    [InlineData(false, Condition.FAIL)]
    public void AnEventClipWatchesADecorThemeAndOnlyTheDialogueOfTheRecordedResultPlays(bool playerChangesTheme, Condition expected)
    {
        var scene = CinematicScene.Build(withEditor: true);
        // One asset is shared by three clips: the event clip's watch writes the result and the two
        // dialogue clips read it. They start at the same time on separate tracks and want opposite
        // results, so exactly one may open.
        var decision = new PlayCondition();
        var watch = new EventClip { action = EventTrackActionType.CHANGE_DYN_ELEMENT, dynamicElementId = "bench", isSetCondition = true, playConditionAssetToSet = decision };
        scene.Play(
            CinematicScene.Track<EventTrack>((watch, 0, 0.25)),
            CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(scene.Conversations[0], true, decision, Condition.SUCCESS), 0.5, 0.25)),
            CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(scene.Conversations[1], true, decision, Condition.FAIL), 0.5, 0.25)));

        // No frame has run since Play, so the watch was set up by Play itself. The theme found at
        // that moment is stored as the one to compare with.
        Assert.Same(scene.Bench, scene.Manager.dynamicMapRenderElementToCheck);
        Assert.Equal(DynamicRenderObjectState.THEME_1, scene.Manager.defaultElementState);
        if (playerChangesTheme)
        {
            scene.Bench!.currentDynamicRenderObjectState = DynamicRenderObjectState.THEME_2;
        }

        // The check compares the bench's theme with the stored THEME_1: THEME_2 records SUCCESS,
        // an unchanged theme FAIL. It has to come before 0.5, when the dialogue clips read the
        // asset, and it ends the watch.
        scene.Manager.OnCheckForDynamicElementStateChangeCondition();
        Assert.Equal(expected, decision.condition);
        Assert.Null(scene.Manager.dynamicMapRenderElementToCheck);
        Assert.Null(scene.Manager.triggeredEventBehaviour);

        _host.RunUntil(() => scene.Manager.timelineState == TimelineState.PAUSED, 10);
        Assert.Same(scene.Conversations[expected == Condition.SUCCESS ? 0 : 1], scene.Dialogue.conversationData);
        // The clip whose condition failed is marked as played too, so both count as dealt with.
        Assert.All(scene.Director.playableGraph!.Playables.Select(p => p.GetBehaviour<DialogueBehaviour>()).OfType<DialogueBehaviour>(), d => Assert.True(d.clipPlayed));
    }

    /// <summary>
    /// The sign exists but has no themes, and nobody names no object on the map. Both must end the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData("sign")]
    [InlineData("nobody")]
    public void AnEventClipOnDecorWithoutThemesLeavesNoWatchAndRecordsNothing(string decor)
    {
        var scene = CinematicScene.Build(withEditor: true);
        var decision = new PlayCondition();
        scene.Play(CinematicScene.Track<EventTrack>((new EventClip { action = EventTrackActionType.CHANGE_DYN_ELEMENT, dynamicElementId = decor, isSetCondition = true, playConditionAssetToSet = decision }, 0, 0.25)));

        Assert.Null(scene.Manager.dynamicMapRenderElementToCheck);
        // With no watch in place the check does nothing, so the asset stays at NONE and does not
        // turn into a FAIL.
        scene.Manager.OnCheckForDynamicElementStateChangeCondition();
        Assert.Equal(Condition.NONE, decision.condition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CameraObjectCharacterAndEventClipsActOnlyInTheMapEditorWhileDialoguesAlwaysPlay(bool editorStays)
    {
        var scene = CinematicScene.Build(withEditor: true);
        var grid = scene.Grid!;
        var camera = scene.Camera!;
        var marker = new SceneObject("Marker");
        // The clip holds just the name marker; the director's reference table turns it into the
        // transform when the cinematic plays.
        scene.Director.SetReferenceValue("marker", marker.Transform);
        var cameraClip = new CameraMovementClip();
        cameraClip.behaviourTemplate.cellToFocus = new CellIdentity(2, 3);
        cameraClip.behaviourTemplate.zoomOrthographicSize = 3f;
        var objectClip = new ObjectMapClip { cellIdentityPos = new CellIdentity(1, 1), rotation = new Vector3(0f, 0f, 30f), targetTransform = new ExposedReference<Transform>("marker") };
        var walk = new CharacterMovementClip { startPosCellId = new CellIdentity(0, 0), endPosCellId = new CellIdentity(0, 5) };
        // The editor has to be gone before Play, because the clips at time 0 act as soon as Play
        // is called.
        if (!editorStays)
        {
            SceneObject.DestroyImmediate(scene.Editor!.SceneObject);
        }

        // The map clips start at 0 and the dialogue at 0.25, so the map clips are already under
        // way when the dialogue holds the cinematic.
        scene.Play(
            CinematicScene.Track<CameraMovementTrack>((cameraClip, 0, 0.5)),
            CinematicScene.Track<ObjectMapTrack>((objectClip, 0, 0.5)),
            CinematicScene.Track<CharacterMovementTrack>((walk, 0, 0.5)),
            CinematicScene.Track<EventTrack>((new EventClip { action = EventTrackActionType.CHANGE_DYN_ELEMENT, dynamicElementId = "bench" }, 0, 0.5)),
            CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(scene.Conversations[0]), 0.25, 0.25)));

        _host.RunUntil(() => scene.Manager.timelineState == TimelineState.PAUSED, 10);
        Assert.True(scene.Dialogue.IsPlaying);

        // The camera's move takes the clip's half second; the held cinematic does not hold it.
        _host.RunFrames(6);
        // The behaviour in the running graph is looked up, since the path is built there. OfType
        // drops the nulls that come from playables of other kinds.
        var walker = scene.Director.playableGraph!.Playables.Select(p => p.GetBehaviour<CharacterMovementBehaviour>()).OfType<CharacterMovementBehaviour>().Single();
        if (editorStays)
        {
            var focus = CinematicScene.At(grid, 2, 3);
            // X and Y alone are compared; the camera's depth is left out of the check.
            Assert.Equal(new Vector2(focus.X, focus.Y), new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
            Assert.Equal(3f, camera.mainCamera!.OrthographicSize);
            Assert.Equal(CinematicScene.At(grid, 1, 1), marker.Transform.Position);
            Assert.Equal(30f, marker.Transform.Rotation, 3);
            // The path runs along row 0 and contains both its start and its end cell, six cells
            // for five steps.
            Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)], TestGrid.Pairs(walker.builtPath!.cellNodes.Select(c => c.cellIdentity)));
            Assert.Same(scene.Bench, scene.Manager.dynamicMapRenderElementToCheck);
        }
        else
        {
            // Without the editor everything keeps its starting value: the camera at the origin
            // with size 5, the marker at the origin, and no path or watch. The dialogue asserted
            // above opened all the same.
            Assert.Equal(Vector3.Zero, camera.Transform.Position);
            Assert.Equal(5f, camera.mainCamera!.OrthographicSize);
            Assert.Equal(Vector3.Zero, marker.Transform.Position);
            Assert.Null(walker.builtPath);
            Assert.True(walker.isPlayed == false);
            Assert.Null(scene.Manager.dynamicMapRenderElementToCheck);
        }
    }

    [Fact]
    public void TheMovingTracksGiveEachClipItsDurationAsRunTimeAndACharacterClipOffTheNavMeshMakesNoPath()
    {
        var scene = CinematicScene.Build(withEditor: true);
        var near = new CameraMovementClip();
        var far = new CameraMovementClip();
        // The grid has six rows and six columns, so the cell at 9, 9 lies outside it and no path
        // can lead there.
        var walk = new CharacterMovementClip { startPosCellId = new CellIdentity(0, 0), endPosCellId = new CellIdentity(9, 9) };
        scene.Play(CinematicScene.Track<CameraMovementTrack>((near, 0, 0.5), (far, 0.5, 1.5)), CinematicScene.Track<CharacterMovementTrack>((walk, 0, 2)));

        // The run times are in the templates right after Play, before any frame. Two clips on one
        // track show that each gets its own duration, 0.5 and 1.5, and not that of the track.
        Assert.Equal(0.5, near.behaviourTemplate.runTime);
        Assert.Equal(1.5, far.behaviourTemplate.runTime);
        Assert.Equal(2, walk.behaviourTemplate.runTime);
        var walker = scene.Director.playableGraph!.Playables.Select(p => p.GetBehaviour<CharacterMovementBehaviour>()).OfType<CharacterMovementBehaviour>().Single();
        // The clip counts as played although it built no path, so a walk that cannot be made
        // passes without an exception.
        Assert.True(walker.isPlayed);
        Assert.Null(walker.builtPath);
    }

    [Fact]
    public void APreviewPassesADialogueClipWithoutHoldingTheCinematicAndMovesNoCamera()
    {
        var scene = CinematicScene.Build(withEditor: true);
        var cameraClip = new CameraMovementClip();
        cameraClip.behaviourTemplate.cellToFocus = new CellIdentity(2, 3);
        // The asset is assigned directly and evaluated once, without Play. That is what makes this
        // a preview: the clips are processed, but the cinematic is not running.
        scene.Director.playableAsset = new TimelineAsset
        {
            tracks = { CinematicScene.Track<CameraMovementTrack>((cameraClip, 0, 0.5)), CinematicScene.Track<DialogueTrack>((CinematicScene.DialogueClip(scene.Conversations[0]), 0, 0.5)) },
        };

        scene.Director.Evaluate();
        // The extra frames give a camera move or a conversation wrongly started by the preview
        // time to show itself.
        _host.RunFrames(6);
        Assert.False(scene.Dialogue.IsPlaying);
        Assert.Equal(TimelineState.NONE, scene.Manager.timelineState);
        Assert.Equal(Vector3.Zero, scene.Camera!.Transform.Position);
        // The dialogue clip is marked as played though no conversation opened, so the preview went
        // through it and did not overlook it.
        Assert.True(scene.Director.playableGraph!.Playables.Select(p => p.GetBehaviour<DialogueBehaviour>()).OfType<DialogueBehaviour>().Single().clipPlayed);

        // Resuming what was never paused does nothing.
        scene.Manager.ResumeTimeline();
        Assert.Equal(TimelineState.NONE, scene.Manager.timelineState);
    }
}
