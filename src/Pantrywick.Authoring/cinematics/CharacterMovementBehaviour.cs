using Pantrywick.Engine.Timeline;

namespace QuarnProj;

/// <summary>Asks the map editor's nav mesh for a character's cell path, once.</summary>
public class CharacterMovementBehaviour : OnceMapBehaviour
{
    public CellIdentity startPosCellId = new();
    public CellIdentity endPosCellId = new();

    /// <summary>Seconds; the track sets it to the clip's duration.</summary>
    public double runTime;

    /// <summary>The path the clip got; none before it played or outside the map editor.</summary>
    public BuiltNavMeshPath? builtPath;

    protected override bool CanPlay => TimelineManager.IsEditor();

    protected override void Play() => builtPath = TimelineManager.Instance?.OnCharacterMovement(this);
}
