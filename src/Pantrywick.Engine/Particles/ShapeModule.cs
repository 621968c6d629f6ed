using System.Numerics;

namespace Pantrywick.Engine.Particles;

/// <summary>Where new particles start and which way they fly.</summary>
public sealed class ShapeModule
{
    public bool Enabled { get; set; } = true;

    public ParticleShapeType ShapeType { get; set; } = ParticleShapeType.Cone;

    /// <summary>Circle radius, or the cone's base radius.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>1 emits from the whole disc, 0 from its rim only.</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Degrees of the circle used, from +x counter-clockwise.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>The cone's half-angle in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Width and height of the box.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Turns the whole shape (degrees counter-clockwise).</summary>
    public float Rotation { get; set; }
}
