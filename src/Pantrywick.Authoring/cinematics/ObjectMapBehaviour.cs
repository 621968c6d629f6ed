using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Places a scene object on a cell of the map editor's grid, once.</summary>
public class ObjectMapBehaviour : PlayableBehaviour
{
    public CellIdentity cellIdentityPos = new();

    /// <summary>Angles in degrees; the map is flat, so only the angle about the view axis (z) shows.</summary>
    public Vector3 rotation;
    public Transform? targetTransform;
    public PlayableDirector? director;
    public bool isPlayed;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (isPlayed || info.IsPreview)
        {
            return;
        }

        TimelineManager.Instance?.OnObjectMapBehaviour(this);
        isPlayed = true;
    }
}
