using System.Numerics;

namespace Pantrywick.Engine.Random;

/// <summary>
/// xoshiro128** seeded through splitmix64. The sequence for a seed depends only on this code (integer
/// arithmetic and IEEE float multiply/add/sqrt), so it is the same on every runtime and machine; recorded
/// sequences in tests pin it. Not thread-safe: give each thread its own instance.
/// Empty ranges return their minimum without drawing, so they do not shift the rest of the sequence.
/// </summary>
public sealed class Rng : IRng
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public Rng(int seed)
    {
        Seed(seed);
    }

    /// <summary>
    /// The game's default generator, seeded from the clock at start-up. The host reseeds it for
    /// <c>--seed</c>, tests reseed it for repeatable runs.
    /// </summary>
    public static Rng Shared { get; } = new(unchecked((int)DateTime.UtcNow.Ticks ^ Environment.ProcessId));

    public float Value => ToUnitFloat(NextUInt());

    public Vector2 InsideUnitCircle
    {
        get
        {
            // Rejection keeps the draw exact on every platform (no trigonometry) and uniform over the disc.
            while (true)
            {
                var x = Value * 2f - 1f;
                var y = Value * 2f - 1f;
                if (x * x + y * y <= 1f)
                {
                    return new Vector2(x, y);
                }
            }
        }
    }

    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var x = Value * 2f - 1f;
                var y = Value * 2f - 1f;
                var z = Value * 2f - 1f;
                if (x * x + y * y + z * z <= 1f)
                {
                    return new Vector3(x, y, z);
                }
            }
        }
    }

    public Vector2 OnUnitCircle
    {
        get
        {
            while (true)
            {
                var x = Value * 2f - 1f;
                var y = Value * 2f - 1f;
                var lengthSquared = x * x + y * y;

                // Points very near the centre have no reliable direction.
                if (lengthSquared <= 1f && lengthSquared > 1e-6f)
                {
                    var length = MathF.Sqrt(lengthSquared);
                    return new Vector2(x / length, y / length);
                }
            }
        }
    }

    public void Seed(int seed)
    {
        var state = (ulong)(uint)seed;
        var a = SplitMix64(ref state);
        var b = SplitMix64(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
        {
            _s0 = 1; // the all-zero state would repeat zero forever
        }
    }

    /// <summary>The next 32 raw bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        // Lemire's multiply-and-reject: unbiased for every range size, one draw in nearly all cases.
        var range = (uint)((long)maxExclusive - minInclusive);
        var product = (ulong)NextUInt() * range;
        var low = (uint)product;
        if (low < range)
        {
            var threshold = (0u - range) % range;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * range;
                low = (uint)product;
            }
        }

        return (int)(minInclusive + (long)(product >> 32));
    }

    public float Range(float min, float max)
    {
        if (!(max > min))
        {
            return min;
        }

        // Rounding in the multiply-add could step just past max; the range is inclusive, so pin it.
        var value = min + (max - min) * Value;
        return value > max ? max : value;
    }

    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The top 24 bits as an evenly spaced float in [0, 1]: 0 and 1 are both reachable.</summary>
    internal static float ToUnitFloat(uint bits) => (bits >> 8) / 16777215f;

    private static ulong SplitMix64(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
