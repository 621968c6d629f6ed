namespace Pantrywick.Engine.Particles;

/// <summary>How many particles a cycle emits: a steady rate and timed bursts.</summary>
public sealed class EmissionModule
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();
}
