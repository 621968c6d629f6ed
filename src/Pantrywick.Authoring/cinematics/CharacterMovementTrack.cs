/*
 * Timeline track for character path clips that writes each clip's length into its template before
 * the base class creates the mixer.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Character path clips; each clip's run time is the clip's duration.</summary>
public class CharacterMovementTrack : TrackAsset
{
    public override bool Accepts(PlayableAsset asset) => asset is CharacterMovementClip;

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject? owner, int inputCount)
    {
        foreach (var clip in GetClips())
        {
            if (clip.asset is CharacterMovementClip character)
            {
                // CreatePlayable sets only the two cells on the behaviour, so the run time has to
                // travel through the template.
                character.behaviourTemplate.runTime = clip.duration;
            }
        }

        return base.CreateTrackMixer(graph, owner, inputCount);
    }
}
