/*
 * Timeline clip that builds its playable straight from behaviourTemplate, so cell, zoom and run
 * time must be set on the template beforehand.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class CameraMovementClip : PlayableAsset
{
    public CameraMovementBehaviour behaviourTemplate = new();

    public override ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner) => Playable.Create(graph, behaviourTemplate);
}
