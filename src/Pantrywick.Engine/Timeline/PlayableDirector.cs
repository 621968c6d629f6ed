using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Timeline;

/// <summary>
/// The sequencer: plays a <see cref="TimelineAsset"/> on the scene's clock. Playing builds the graph (root node 0
/// over one mixer per track, one node per clip made by the clip's asset); each frame the time advances by the
/// scaled step times the root's speed, so a root speed of 0 holds the cinematic where it is, and every clip the
/// time lies in is processed with its weight. At the end it stops. It answers the cinematic's scene references.
/// </summary>
public sealed class PlayableDirector : Behaviour, IExposedPropertyTable
{
    private readonly Dictionary<string, object?> _references = new(StringComparer.Ordinal);
    private readonly List<(TimelineClip Clip, Playable Mixer, int Slot, Playable Node, object? Binding)> _clipNodes = new();
    private readonly Dictionary<TrackAsset, object?> _bindings = new();

    public TimelineAsset? playableAsset;
    public bool playOnAwake;
    public double time;

    public PlayState state { get; private set; }

    public PlayableGraph? playableGraph { get; private set; }

    public double duration => playableAsset?.duration ?? 0d;

    public object? GetReferenceValue(string name) => _references.GetValueOrDefault(name);

    public void SetReferenceValue(string name, object? value) => _references[name] = value;

    /// <summary>What a track acts on, handed to its clips' behaviours as their player data.</summary>
    public void SetGenericBinding(TrackAsset track, object? value) => _bindings[track] = value;

    public void Play(TimelineAsset asset)
    {
        playableAsset = asset;
        Play();
    }

    /// <summary>Starts from the beginning on a new graph.</summary>
    public void Play()
    {
        if (playableAsset == null)
        {
            return;
        }

        RebuildGraph();
        time = 0d;
        state = PlayState.Playing;
        Evaluate(0d, isPreview: false);
    }

    /// <summary>Ends the cinematic and drops its graph.</summary>
    public void Stop()
    {
        state = PlayState.Paused;
        playableGraph = null;
        _clipNodes.Clear();
        time = 0d;
    }

    /// <summary>An edit-time preview at the current time: the clips are processed as a preview, nothing advances.</summary>
    public void Evaluate()
    {
        if (playableGraph == null)
        {
            RebuildGraph();
        }

        Evaluate(0d, isPreview: true);
    }

    protected internal override void Awake()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        if (state != PlayState.Playing || playableGraph == null)
        {
            return;
        }

        var step = GameTime.DeltaTime * playableGraph.GetRootPlayable(0).GetSpeed();
        time += step;
        if (time >= duration)
        {
            Stop();
            return;
        }

        Evaluate(step, isPreview: false);
    }

    private void RebuildGraph()
    {
        _clipNodes.Clear();
        var graph = new PlayableGraph(this);
        var tracks = playableAsset!.tracks;
        var root = Playable.Create(graph, tracks.Count);
        graph.AddRoot(root);
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var clips = track.GetClips();
            var mixer = track.CreateTrackMixer(graph, SceneObject, clips.Count);
            root.ConnectInput(t, mixer, 1f);
            for (var c = 0; c < clips.Count; c++)
            {
                var node = clips[c].asset.CreatePlayable(graph, SceneObject);
                mixer.ConnectInput(c, node);
                _clipNodes.Add((clips[c], mixer, c, node, _bindings.GetValueOrDefault(track)));
            }
        }

        playableGraph = graph;
    }

    private void Evaluate(double step, bool isPreview)
    {
        // A clip's behaviour may stop the sequencer or pause it; the rest of this evaluation still runs on its nodes.
        foreach (var (clip, mixer, slot, node, binding) in _clipNodes.ToArray())
        {
            var weight = clip.WeightAt(time);
            mixer.SetInputWeight(slot, weight);
            if (clip.Contains(time))
            {
                node.Behaviour?.ProcessFrame(node, new FrameData(weight, step, time - clip.start, isPreview), binding);
            }
        }
    }
}
