using System.Text.Json.Serialization;

namespace Pantrywick.Engine.Mathematics;

/// <summary>
/// A keyframed float curve. Between two keys it is the cubic Hermite spline through their values, with the
/// earlier key's out-tangent and the later key's in-tangent scaled by the key interval. Before the first key
/// and after the last one, time is mapped back into the key range as <see cref="PreWrapMode"/> and
/// <see cref="PostWrapMode"/> say. An empty curve is 0 everywhere and a single key is constant.
/// Evaluation does not allocate.
/// </summary>
public sealed class Curve
{
    private Keyframe[] _keys;

    public Curve()
    {
        _keys = [];
    }

    public Curve(params Keyframe[] keys)
    {
        _keys = Sorted(keys);
    }

    /// <summary>A copy of the keys in time order; assigning sorts the given keys by time (stable).</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])_keys.Clone();
        set => _keys = Sorted(value ?? []);
    }

    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    [JsonIgnore]
    public int Length => _keys.Length;

    [JsonIgnore]
    public Keyframe this[int index] => _keys[index];

    /// <summary>The time of the last key, or 0 for an empty curve.</summary>
    [JsonIgnore]
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>A straight line from (t0, v0) to (t1, v1), clamped outside.</summary>
    public static Curve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new Curve(new Keyframe(timeStart, valueEnd));
        }

        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new Curve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-shaped ease from (t0, v0) to (t1, v1): flat tangents at both ends.</summary>
    public static Curve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new Curve(new Keyframe(timeStart, valueEnd));
        }

        return new Curve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>The same value from t0 to t1 (and, clamped, everywhere).</summary>
    public static Curve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Inserts a key after any keys at the same time; returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = UpperBound(_keys, key.Time);
        var keys = new Keyframe[_keys.Length + 1];
        Array.Copy(_keys, keys, index);
        keys[index] = key;
        Array.Copy(_keys, index, keys, index + 1, _keys.Length - index);
        _keys = keys;
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _keys.Length);
        var keys = new Keyframe[_keys.Length - 1];
        Array.Copy(_keys, keys, index);
        Array.Copy(_keys, index + 1, keys, index, _keys.Length - index - 1);
        _keys = keys;
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        var count = keys.Length;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1)
        {
            return keys[0].Value;
        }

        var start = keys[0].Time;
        var end = keys[count - 1].Time;
        if (time < start)
        {
            time = Wrap(time, PreWrapMode, start, end);
        }
        else if (time > end)
        {
            time = Wrap(time, PostWrapMode, start, end);
        }

        // The segment [i, i + 1] whose start is the last key at or before time; at a repeated time the
        // later key wins, which makes two keys at one time a jump.
        var i = UpperBound(keys, time) - 1;
        if (i < 0)
        {
            i = 0;
        }
        else if (i > count - 2)
        {
            i = count - 2;
        }

        return Interpolate(keys[i], keys[i + 1], time);
    }

    private static float Wrap(float time, WrapMode mode, float start, float end)
    {
        var length = end - start;
        if (length <= 0f)
        {
            return time < start ? start : end;
        }

        return mode switch
        {
            WrapMode.Loop => start + MathUtil.Repeat(time - start, length),
            WrapMode.PingPong => start + MathUtil.PingPong(time - start, length),
            _ => MathUtil.Clamp(time, start, end),
        };
    }

    private static float Interpolate(in Keyframe from, in Keyframe to, float time)
    {
        var dt = to.Time - from.Time;
        if (dt <= 0f || time >= to.Time)
        {
            return to.Value;
        }

        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var s = (time - from.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * from.Value + h10 * dt * from.OutTangent + h01 * to.Value + h11 * dt * to.InTangent;
    }

    /// <summary>The index of the first key whose time is greater than <paramref name="time"/>.</summary>
    private static int UpperBound(Keyframe[] keys, float time)
    {
        int lo = 0, hi = keys.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        foreach (var key in keys)
        {
            if (float.IsNaN(key.Time))
            {
                throw new ArgumentException("A curve key has no time (NaN).", nameof(keys));
            }
        }

        // OrderBy is stable: keys authored at one time keep their order.
        return keys.OrderBy(k => k.Time).ToArray();
    }
}
