using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;

namespace Pantrywick.Engine.Particles;

/// <summary>A colour drawn at a uniform random point between <see cref="A"/> and <see cref="B"/>.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public ColorRange(Color color)
        : this(color, color)
    {
    }

    public static implicit operator ColorRange(Color color) => new(color);

    public Color Draw(IRng rng) => A == B ? A : Color.LerpUnclamped(A, B, rng.Value);
}
