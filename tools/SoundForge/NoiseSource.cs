namespace Pantrywick.SoundForge;

/// <summary>Seeded xorshift generator: the only source of randomness in the synthesis.</summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>A stable seed from a name (string.GetHashCode is randomised per process).</summary>
    public static NoiseSource ForName(string name)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in name)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return new NoiseSource(h);
    }

    public ulong NextBits()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => Next() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Int(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));
}
