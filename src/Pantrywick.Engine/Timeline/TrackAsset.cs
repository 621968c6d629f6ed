using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Timeline;

/// <summary>A row of clips of one kind; it makes the mixer its clips' nodes feed into.</summary>
public abstract class TrackAsset
{
    private readonly List<TimelineClip> _clips = new();

    public string name = string.Empty;

    public IReadOnlyList<TimelineClip> GetClips() => _clips;

    /// <summary>Whether the track takes clips of this kind; a track accepts its own clip kind only.</summary>
    public abstract bool Accepts(PlayableAsset asset);

    /// <summary>Appends a clip; a clip of a kind the track does not take is refused (false).</summary>
    public bool AddClip(TimelineClip clip)
    {
        if (!Accepts(clip.asset))
        {
            return false;
        }

        _clips.Add(clip);
        return true;
    }

    /// <summary>The node the track's clips feed into, with one input per clip.</summary>
    public virtual Playable CreateTrackMixer(PlayableGraph graph, SceneObject? owner, int inputCount) => Playable.Create(graph, inputCount);
}
