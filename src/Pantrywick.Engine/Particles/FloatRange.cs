using Pantrywick.Engine.Random;

namespace Pantrywick.Engine.Particles;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> (a constant when they are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float value)
        : this(value, value)
    {
    }

    public static implicit operator FloatRange(float value) => new(value);

    public float Draw(IRng rng) => Min == Max ? Min : rng.Range(MathF.Min(Min, Max), MathF.Max(Min, Max));
}
