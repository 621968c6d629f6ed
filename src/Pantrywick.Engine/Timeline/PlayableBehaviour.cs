namespace Pantrywick.Engine.Timeline;

/// <summary>
/// What a clip does while it plays. A clip's behaviour is made as a copy of the clip's template when the
/// sequencer builds its graph; <see cref="OnPlayableCreate"/> runs then, <see cref="ProcessFrame"/> on every
/// evaluation while the sequencer's time lies inside the clip.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnPlayableCreate(Playable playable)
    {
    }

    public virtual void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
    }

    /// <summary>A field-by-field copy: the instance a clip plays is made from its template this way.</summary>
    public PlayableBehaviour CloneBehaviour() => (PlayableBehaviour)MemberwiseClone();
}
