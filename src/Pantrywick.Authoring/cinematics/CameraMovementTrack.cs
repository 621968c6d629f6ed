/*
 * Timeline track for camera clips that copies each clip's length into its behaviour template while
 * the mixer is being created.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Camera clips; each clip's camera move lasts the clip's duration.</summary>
public class CameraMovementTrack : TrackAsset
{
    public override bool Accepts(PlayableAsset asset) => asset is CameraMovementClip;

    public override Playable CreateTrackMixer(PlayableGraph graph, SceneObject? owner, int inputCount)
    {
        foreach (var clip in GetClips())
        {
            if (clip.asset is CameraMovementClip camera)
            {
                // CameraMovementClip has no run time of its own and passes on this template, so
                // the duration is stored before the base call below.
                camera.behaviourTemplate.runTime = clip.duration;
            }
        }

        return base.CreateTrackMixer(graph, owner, inputCount);
    }
}
