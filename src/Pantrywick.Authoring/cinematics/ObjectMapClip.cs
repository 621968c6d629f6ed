/*
 * Timeline clip that hands a cell, a rotation and a scene object to an ObjectMapBehaviour, which
 * has the TimelineManager place the object.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

public class ObjectMapClip : PlayableAsset
{
    public ObjectMapBehaviour behaviourTemplate = new();
    public CellIdentity cellIdentityPos = new();
    public Vector3 rotation;
    public ExposedReference<Transform> targetTransform;

    public override ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, SceneObject? owner)
    {
        var playable = Playable.Create(graph, behaviourTemplate);
        var behaviour = playable.GetBehaviour<ObjectMapBehaviour>()!;
        behaviour.cellIdentityPos = new CellIdentity(cellIdentityPos);
        behaviour.rotation = rotation;
        // The clip holds a reference, not the Transform itself, so it is looked up through the
        // graph's resolver. With a null result, TimelineManager.OnObjectMapBehaviour returns
        // without moving anything.
        behaviour.targetTransform = targetTransform.Resolve(graph.GetResolver());
        return playable;
    }
}
