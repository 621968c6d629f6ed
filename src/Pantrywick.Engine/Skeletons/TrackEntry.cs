namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// One animation on a track of an <see cref="AnimationState"/>, playing or queued. Times are track seconds:
/// real seconds × the state's and this entry's <see cref="TimeScale"/>.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public int TrackIndex { get; }

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Playback speed of this entry; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Queued: track seconds after the previous entry started at which this one takes over. Playing: seconds
    /// left before it starts moving.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Track seconds since the entry started playing.</summary>
    public float TrackTime { get; set; }

    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The animation time the pose is taken at: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>True once a non-looping entry reached its end, or a looping one completed a pass.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>Raised when the entry becomes the track's current entry.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised at the end of each pass of a loop, or once when a non-looping entry reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when the entry is replaced, cleared, or followed by its queued successor.</summary>
    public event Action<TrackEntry>? End;

    internal bool CompletedOnce { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    public override string ToString() => Animation.Name;
}
