using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A customer in the restaurant. Its visit, order and mood come with the customers subsystem.</summary>
public class Customer : Behaviour
{
    /// <summary>The mood indicator above the customer; the level's failure marker points at it.</summary>
    public SceneObject? myMoodIndicator;

    /// <summary>Where the mood indicator is; the customer's own position while it has none.</summary>
    public System.Numerics.Vector3 MoodIndicatorPosition => (myMoodIndicator ?? SceneObject).Transform.Position;
}
