/*
 * Timeline clip that creates a playable from its template and then sets the path's two end cells
 * on the behaviour; the run time comes from the template, where CharacterMovementTrack puts it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class CharacterMovementClip : PlayableAsset
{
    public CharacterMovementBehaviour behaviourTemplate = new();
    public CellIdentity startPosCellId = new();
    public CellIdentity endPosCellId = new();

    public override ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner)
    {
        var playable = Playable.Create(graph, behaviourTemplate);
        var behaviour = playable.GetBehaviour<CharacterMovementBehaviour>()!;
        // The clip's own cells replace those of the template, as new CellIdentity objects.
        behaviour.startPosCellId = new CellIdentity(startPosCellId);
        behaviour.endPosCellId = new CellIdentity(endPosCellId);
        return playable;
    }
}
