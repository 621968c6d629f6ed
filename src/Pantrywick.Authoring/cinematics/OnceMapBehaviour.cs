using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>
/// A cinematic clip's behaviour that acts once, on the first frame it plays outside a preview, by handing itself
/// to the timeline manager.
/// </summary>
public abstract class OnceMapBehaviour : PlayableBehaviour
{
    public PlayableDirector? director;
    public bool isPlayed;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (isPlayed || info.IsPreview || !CanPlay)
        {
            return;
        }

        Play();
        isPlayed = true;
    }

    /// <summary>False while the clip must wait (and not count as played).</summary>
    protected virtual bool CanPlay => true;

    protected abstract void Play();
}
