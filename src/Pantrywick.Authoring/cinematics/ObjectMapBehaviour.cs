using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Places a scene object on a cell of the map editor's grid, once.</summary>
public class ObjectMapBehaviour : OnceMapBehaviour
{
    public CellIdentity cellIdentityPos = new();

    /// <summary>Angles in degrees; the map is flat, so only the angle about the view axis (z) shows.</summary>
    public Vector3 rotation;
    public Transform? targetTransform;

    protected override void Play() => TimelineManager.Instance?.OnObjectMapBehaviour(this);
}
