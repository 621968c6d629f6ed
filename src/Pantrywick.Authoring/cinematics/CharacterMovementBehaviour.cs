using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Asks the map editor's nav mesh for a character's cell path, once.</summary>
public class CharacterMovementBehaviour : PlayableBehaviour
{
    public CellIdentity startPosCellId = new();
    public CellIdentity endPosCellId = new();

    /// <summary>Seconds; the track sets it to the clip's duration.</summary>
    public double runTime;
    public PlayableDirector? director;
    public bool isPlayed;

    /// <summary>The path the clip got; none before it played or outside the map editor.</summary>
    public BuiltNavMeshPath? builtPath;

    public override void OnPlayableCreate(Playable playable) => director = playable.GetGraph().Director;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        if (isPlayed || info.IsPreview || !TimelineManager.IsEditor())
        {
            return;
        }

        builtPath = TimelineManager.Instance?.OnCharacterMovement(this);
        isPlayed = true;
    }
}
