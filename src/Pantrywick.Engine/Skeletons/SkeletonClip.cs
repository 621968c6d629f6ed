/*
 * Groups the timelines that play together and forwards one time to each of them, or puts the
 * channels they drive back to the setup pose.
 */
namespace Pantrywick.Engine.Skeletons;

/// <summary>A named skeleton animation: timelines over <see cref="Duration"/> seconds.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, IReadOnlyList<SkeletonTimeline> timelines, float duration)
    {
        Name = name;
        Timelines = timelines;
        // A negative duration becomes 0.
        Duration = MathF.Max(0f, duration);
    }

    public string Name { get; }

    public IReadOnlyList<SkeletonTimeline> Timelines { get; }

    public float Duration { get; }

    /// <summary>
    /// The time is passed on as given, neither wrapped nor clamped to the duration. Timelines run
    /// in list order, so if two drive the same channel the later one wins.
    /// </summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var timelines = Timelines;
        for (var i = 0; i < timelines.Count; i++)
        {
            timelines[i].Apply(skeleton, time);
        }
    }

    internal void Reset(Skeleton skeleton)
    {
        var timelines = Timelines;
        for (var i = 0; i < timelines.Count; i++)
        {
            timelines[i].Reset(skeleton);
        }
    }

    public override string ToString() => $"{Name} ({Duration}s)";
}
