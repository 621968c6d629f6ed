namespace Pantrywick.Engine.Timeline;

/// <summary>One clip on a track: where it starts, how long it lasts, how long it takes to blend in and out, and its content.</summary>
public sealed class TimelineClip
{
    public TimelineClip(PlayableAsset asset, double start, double duration)
    {
        this.asset = asset;
        this.start = start;
        this.duration = duration;
    }

    public PlayableAsset asset;
    public double start;
    public double duration;
    public double easeInDuration;
    public double easeOutDuration;
    public string displayName = string.Empty;

    public double end => start + duration;

    /// <summary>Whether the sequencer's time lies inside the clip (its start included, its end not).</summary>
    public bool Contains(double time) => time >= start && time < end;

    /// <summary>The clip's weight at <paramref name="time"/>: 0 outside, rising over the ease-in and falling over the ease-out.</summary>
    public float WeightAt(double time)
    {
        if (!Contains(time))
        {
            return 0f;
        }

        var weight = 1d;
        if (easeInDuration > 0d)
        {
            weight = Math.Min(weight, (time - start) / easeInDuration);
        }

        if (easeOutDuration > 0d)
        {
            weight = Math.Min(weight, (end - time) / easeOutDuration);
        }

        return (float)Math.Clamp(weight, 0d, 1d);
    }
}
