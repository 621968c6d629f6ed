/*
 * Steps a PlayableDirector through frames of fixed length and checks what its clips are told in
 * each. The Director helper builds a timeline with one track and one RecorderClip. A test sets
 * onFrame on the clip's template before Play, since Play makes the copies that run; they carry the
 * same delegate, so the test's list fills during the frames.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Timeline;

namespace Pantrywick.Engine.Tests.Timeline;

/// <summary>The cinematic sequencer: clip weights over a clip's span, a root speed that holds and releases time, behaviours made from templates, previews.</summary>
public sealed class PlayableDirectorTests : IDisposable
{
    // A step of 1/8 s keeps every time exact.
    private readonly TestHost _host = new(0.125f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AClipIsProcessedWhileTheTimeLiesInItWithItsEaseInWeightAndTheCinematicStopsAtItsEnd()
    {
        // The clip spans 0.5 to 1.0 on the timeline, and its weight rises over the first 0.25.
        var (director, clip) = Director(start: 0.5, duration: 0.5, easeIn: 0.25);
        var log = new List<(double Time, float Weight)>();
        clip.template.onFrame = (_, info) => log.Add((info.Time, info.Weight));

        director.Play();
        Assert.Equal(PlayState.Playing, director.state);
        _host.RunFrames(7);
        // Frame 4 reaches 0.5, where the clip starts, and frames 4 to 7 give the four entries.
        // Times count from the clip's start, and the weight is that time over 0.25, capped at 1:
        // 0.125 gives 0.5.
        Assert.Equal([(0d, 0f), (0.125d, 0.5f), (0.25d, 1f), (0.375d, 1f)], log);

        _host.RunFrame();
        Assert.Equal(PlayState.Paused, director.state);
        Assert.Null(director.playableGraph);
        // Frame 8 reaches 1.0, the clip's end, which no longer belongs to it: nothing more is
        // logged and the graph is gone.
        Assert.Equal(4, log.Count);
    }

    [Fact]
    public void TheRootSpeedHoldsTheTimeAtZeroAndMovesItAgainAtOne()
    {
        var (director, clip) = Director(start: 0, duration: 2);
        var steps = new List<double>();
        clip.template.onFrame = (_, info) => steps.Add(info.DeltaTime);
        director.Play();
        _host.RunFrames(2);
        var root = director.playableGraph!.GetRootPlayable(0);

        root.SetSpeed(0d);
        _host.RunFrames(5);
        // Two frames of 0.125 came before the hold. Five more add nothing, yet the director still
        // counts as playing.
        Assert.Equal(0.25, director.time);
        Assert.Equal(PlayState.Playing, director.state);

        root.SetSpeed(1d);
        _host.RunFrame();
        Assert.Equal(0.375, director.time);
        // Play itself processes the clip once with a step of 0, then come two normal frames, five
        // held ones and one after the release. Held frames still reach the clip, with a step of 0.
        Assert.Equal([0d, 0.125, 0.125, 0, 0, 0, 0, 0, 0.125], steps);
    }

    [Fact]
    public void EachClipPlaysAFreshCopyOfItsTemplateThatKnowsItsSequencer()
    {
        var (director, clip) = Director(start: 0, duration: 1);
        // The second entry reuses the same clip asset, so both copies below come from one
        // template.
        director.playableAsset!.tracks[0].AddClip(new TimelineClip(clip, 0.5, 0.5));
        director.Play();

        // Playables without a Recorder give null here, and OfType drops them.
        var made = director.playableGraph!.Playables.Select(p => p.GetBehaviour<Recorder>()).OfType<Recorder>().ToList();
        Assert.Equal(2, made.Count);
        Assert.NotSame(made[0], made[1]);
        Assert.DoesNotContain(clip.template, made);
        Assert.All(made, r => Assert.Same(director, r.director));
        // The director is set on the copies as they are created, so the shared template must stay
        // untouched.
        Assert.Null(clip.template.director);

        // A graph no sequencer plays has none to tell.
        var alone = Playable.Create(new PlayableGraph(), clip.template).GetBehaviour<Recorder>()!;
        Assert.Null(alone.director);
        // The creation callback runs even when the graph has no director.
        Assert.True(alone.created);
    }

    [Fact]
    public void AnEvaluationOutsidePlayIsAPreviewThatMovesNothing()
    {
        var (director, clip) = Director(start: 0, duration: 1);
        var previews = new List<bool>();
        clip.template.onFrame = (_, info) => previews.Add(info.IsPreview);
        director.Evaluate();
        _host.RunFrames(3);

        // Evaluate processes the clip once, marked as a preview. The three frames after it add
        // nothing, because Play was never called.
        Assert.Equal([true], previews);
        Assert.Equal(0d, director.time);
        Assert.Equal(PlayState.Paused, director.state);
    }

    [Fact]
    public void ATrackTakesItsOwnClipKindAndReferencesResolveThroughTheSequencer()
    {
        var (director, _) = Director(start: 0, duration: 1);
        // The track's Accepts refuses this kind, and AddClip reports that by returning false.
        Assert.False(director.playableAsset!.tracks[0].AddClip(new TimelineClip(new OtherClip(), 0, 1)));

        var target = new SceneObject("Target");
        director.SetReferenceValue("hero", target);
        Assert.Same(target, new ExposedReference<SceneObject>("hero").Resolve(director));
        // An unknown name, or no resolver at all, resolves to null and does not throw.
        Assert.Null(new ExposedReference<SceneObject>("nobody").Resolve(director));
        Assert.Null(new ExposedReference<SceneObject>("hero").Resolve(null));
    }

    private static (PlayableDirector Director, RecorderClip Clip) Director(double start, double duration, double easeIn = 0)
    {
        var clip = new RecorderClip();
        var track = new RecorderTrack();
        track.AddClip(new TimelineClip(clip, start, duration) { easeInDuration = easeIn });
        var director = new SceneObject("Director").AddComponent<PlayableDirector>();
        // The inner braces add to the list that the new asset already has; they do not assign a
        // new one.
        director.playableAsset = new TimelineAsset { tracks = { track } };
        return (director, clip);
    }

    private sealed class Recorder : PlayableBehaviour
    {
        public Action<Playable, FrameData>? onFrame;
        public PlayableDirector? director;
        public bool created;

        public override void OnPlayableCreate(Playable playable)
        {
            // Read from the graph at creation, so it is null for a graph that no director plays.
            director = playable.GetGraph().Director;
            created = true;
        }

        public override void ProcessFrame(Playable playable, FrameData info, object? playerData) => onFrame?.Invoke(playable, info);
    }

    private sealed class RecorderClip : PlayableAsset
    {
        public readonly Recorder template = new();

        public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner) => Playable.Create(graph, template);
    }

    private sealed class OtherClip : PlayableAsset
    {
        public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner) => Playable.Create(graph);
    }

    private sealed class RecorderTrack : TrackAsset
    {
        public override bool Accepts(PlayableAsset asset) => asset is RecorderClip;
    }
}
