using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Particles;

/// <summary>Tints each particle by a gradient over its normalised age.</summary>
public sealed class ColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public Gradient Color { get; set; } = new();
}
