using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Particles;

/// <summary>Scales each particle by a curve over its normalised age.</summary>
public sealed class SizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public Curve Size { get; set; } = Curve.Linear(0f, 1f, 1f, 1f);
}
