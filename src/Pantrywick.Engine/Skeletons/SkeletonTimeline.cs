namespace Pantrywick.Engine.Skeletons;

/// <summary>Keys of one bone or slot property over a skeleton animation.</summary>
public abstract class SkeletonTimeline
{
    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Sets the property to its value at <paramref name="time"/> (the first key's before it, the last key's after).</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to the setup pose (when another animation replaces this one).</summary>
    public abstract void Reset(Skeleton skeleton);

    /// <summary>Index of the key segment for <paramref name="time"/> and the blend factor into the next key.</summary>
    protected static int Find(float[] times, float time, out float blend)
    {
        blend = 0f;
        var count = times.Length;
        if (count == 0 || time <= times[0])
        {
            return 0;
        }

        if (time >= times[count - 1])
        {
            return count - 1;
        }

        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >>> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = times[lo + 1] - times[lo];
        blend = span > 0f ? (time - times[lo]) / span : 1f;
        return lo;
    }

    protected static float Shape(KeyCurve curve, float blend) => curve switch
    {
        KeyCurve.Stepped => 0f,
        KeyCurve.Smooth => blend * blend * (3f - (2f * blend)),
        _ => blend,
    };
}
