/*
 * Timeline track that admits only DialogueClip assets, so other clip types are refused by Accepts.
 */
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class DialogueTrack : TrackAsset
{
    public override bool Accepts(PlayableAsset asset) => asset is DialogueClip;
}
