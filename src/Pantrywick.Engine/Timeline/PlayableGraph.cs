namespace Pantrywick.Engine.Timeline;

/// <summary>The nodes a sequencer built from its cinematic: the root (index 0) over one mixer per track over one node per clip.</summary>
public sealed class PlayableGraph
{
    private readonly List<Playable> _playables = new();
    private readonly List<Playable> _roots = new();

    public PlayableGraph(PlayableDirector? director = null)
    {
        Director = director;
    }

    /// <summary>The sequencer that plays this graph; none for a graph built on its own.</summary>
    public PlayableDirector? Director { get; }

    public IReadOnlyList<Playable> Playables => _playables;

    public IExposedPropertyTable? GetResolver() => Director;

    public int GetRootPlayableCount() => _roots.Count;

    public Playable GetRootPlayable(int index) => _roots[index];

    internal void Add(Playable playable) => _playables.Add(playable);

    internal void AddRoot(Playable playable) => _roots.Add(playable);
}
