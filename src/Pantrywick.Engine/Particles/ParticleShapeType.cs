namespace Pantrywick.Engine.Particles;

/// <summary>Where particles start and which way they fly (in the system's local space, y up).</summary>
public enum ParticleShapeType
{
    /// <summary>From the centre, in a random direction.</summary>
    Point,

    /// <summary>From inside a disc (or its rim), outward from the centre.</summary>
    Circle,

    /// <summary>From a line of the base radius across the centre, upward within the cone's half-angle.</summary>
    Cone,

    /// <summary>From inside a rectangle, upward.</summary>
    Box,
}
