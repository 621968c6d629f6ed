using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Particles;

/// <summary>
/// One live particle, as read and written through <see cref="ParticleSystem.GetParticles"/> and
/// <see cref="ParticleSystem.SetParticles"/>. Positions are in the system's simulation space (world units).
/// <see cref="Size"/> and <see cref="Color"/> are the particle's own values; size and colour over lifetime
/// scale and tint them when drawn. A particle whose remaining lifetime is 0 or less is removed.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Diameter in world units.</summary>
    public float Size;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation;

    public Color Color;
    public float StartLifetime;
    public float RemainingLifetime;

    /// <summary>0 when emitted, 1 at the end of its life.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? MathUtil.Clamp01(1f - (RemainingLifetime / StartLifetime)) : 1f;
}
