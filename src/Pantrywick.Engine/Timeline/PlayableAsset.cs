using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Timeline;

/// <summary>A clip's stored content: it makes the node that plays the clip in a sequencer's graph.</summary>
public abstract class PlayableAsset
{
    public virtual ClipCaps clipCaps => ClipCaps.None;

    public abstract Playable CreatePlayable(PlayableGraph graph, SceneObject? owner);
}
