/*
 * Timeline track that admits only EventClip assets.
 */
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class EventTrack : TrackAsset
{
    public override bool Accepts(PlayableAsset asset) => asset is EventClip;
}
