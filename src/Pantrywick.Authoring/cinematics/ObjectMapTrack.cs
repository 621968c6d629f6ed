/*
 * Timeline track that admits only ObjectMapClip assets.
 */
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class ObjectMapTrack : TrackAsset
{
    public override bool Accepts(PlayableAsset asset) => asset is ObjectMapClip;
}
