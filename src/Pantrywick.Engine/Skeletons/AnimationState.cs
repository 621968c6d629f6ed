using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// Tracks of skeleton animations. Each track plays one entry and may queue more; higher tracks are applied
/// over lower ones. <see cref="Update"/> advances time, <see cref="Apply"/> poses a skeleton. When an entry
/// replaces another, what only the old one animated returns to the setup pose; clearing a track leaves the pose.
/// Start, complete and end notifications are raised after the update that caused them.
/// </summary>
public sealed class AnimationState
{
    private static readonly SkeletonClip EmptyClip = new("<empty>", [], 0f);

    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<(TrackEntry Entry, int Kind)> _pending = new();
    private readonly List<SkeletonClip> _replaced = new();
    private bool _draining;

    public AnimationState(SkeletonData data)
    {
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The current entry of each track (null for an empty track).</summary>
    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays an animation on a track now, replacing what plays there and dropping what was queued.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, SkeletonClip animation, bool loop)
    {
        var entry = new TrackEntry(trackIndex, animation, loop);
        var current = EnsureTrack(trackIndex);
        if (current != null)
        {
            DropQueue(current);
            Queue(current, 2);
            MarkReplaced(current);
        }

        _tracks[trackIndex] = entry;
        Queue(entry, 0);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track. A <paramref name="delay"/> above 0 is the track
    /// seconds after that entry starts; 0 or less is added to that entry's duration (one pass of a loop).
    /// On an empty track it starts now, after <paramref name="delay"/> seconds when that is above 0.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) => AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        var entry = new TrackEntry(trackIndex, animation, loop);
        var last = EnsureTrack(trackIndex);
        if (last == null)
        {
            entry.Delay = MathF.Max(0f, delay);
            _tracks[trackIndex] = entry;
            Queue(entry, 0);
            Drain();
            return entry;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        entry.Delay = delay > 0f ? delay : MathF.Max(0f, last.Animation.Duration + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties every track; the skeleton keeps its pose.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++)
        {
            ClearTrackCore(i);
        }

        _tracks.Clear();
        Drain();
    }

    public void ClearTrack(int trackIndex)
    {
        if (trackIndex >= 0 && trackIndex < _tracks.Count)
        {
            ClearTrackCore(trackIndex);
            Drain();
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> real seconds (times the time scales).</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var current = _tracks[i];
            if (current == null)
            {
                continue;
            }

            var step = delta * current.TimeScale;
            if (current.Delay > 0f)
            {
                current.Delay -= step;
                if (current.Delay > 0f)
                {
                    continue;
                }

                step = -current.Delay;
                current.Delay = 0f;
            }

            Advance(current, step);

            // Hand over to queued entries whose start has come, carrying the time past it.
            while (current.Next is { } next && current.TrackTime >= next.Delay)
            {
                var overflow = current.TrackTime - next.Delay;
                var realOverflow = current.TimeScale != 0f ? overflow / current.TimeScale : 0f;
                current.Next = null;
                next.Delay = 0f;
                MarkReplaced(current);
                _tracks[i] = next;
                Queue(current, 2);
                Queue(next, 0);
                Advance(next, realOverflow * next.TimeScale);
                current = next;
            }
        }

        Drain();
    }

    /// <summary>Poses the skeleton's bones and slots from every track, lowest first.</summary>
    public void Apply(Skeleton skeleton)
    {
        for (var i = 0; i < _replaced.Count; i++)
        {
            _replaced[i].Reset(skeleton);
        }

        _replaced.Clear();
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry != null && entry.Delay <= 0f)
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
            }
        }
    }

    /// <summary>What only a replaced animation keyed goes back to the setup pose at the next apply.</summary>
    private void MarkReplaced(TrackEntry entry)
    {
        if (!_replaced.Contains(entry.Animation))
        {
            _replaced.Add(entry.Animation);
        }
    }

    /// <summary>The names of the playing animations, joined by ", " ("&lt;none&gt;" when nothing plays).</summary>
    public override string ToString()
    {
        var names = new List<string>();
        foreach (var entry in _tracks)
        {
            if (entry != null)
            {
                names.Add(entry.Animation.Name);
            }
        }

        return names.Count == 0 ? "<none>" : string.Join(", ", names);
    }

    private SkeletonClip Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation != null)
        {
            return animation;
        }

        Log.Error($"Skeleton '{Data.Name}' has no animation '{name}'; nothing is played");
        return EmptyClip;
    }

    private void Advance(TrackEntry entry, float step)
    {
        var before = entry.TrackTime;
        entry.TrackTime = before + step;
        var duration = entry.Animation.Duration;
        if (duration <= 0f)
        {
            // An empty animation completes at its first update.
            if (!entry.CompletedOnce)
            {
                entry.CompletedOnce = true;
                Queue(entry, 1);
            }

            return;
        }

        if (step <= 0f)
        {
            return;
        }

        if (entry.Loop)
        {
            // One notification per pass completed during this step.
            var passes = (int)MathF.Min(64f, MathF.Floor(entry.TrackTime / duration) - MathF.Floor(before / duration));
            for (var p = 0; p < passes; p++)
            {
                Queue(entry, 1);
            }
        }
        else if (before < duration && entry.TrackTime >= duration)
        {
            Queue(entry, 1);
        }
    }

    private TrackEntry? EnsureTrack(int trackIndex)
    {
        if (trackIndex < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, "a track index is 0 or more");
        }

        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }

        return _tracks[trackIndex];
    }

    private void ClearTrackCore(int trackIndex)
    {
        var current = _tracks[trackIndex];
        if (current == null)
        {
            return;
        }

        DropQueue(current);
        _tracks[trackIndex] = null;
        Queue(current, 2);
    }

    private static void DropQueue(TrackEntry entry) => entry.Next = null;

    /// <summary>Kind 0 start, 1 complete, 2 end.</summary>
    private void Queue(TrackEntry entry, int kind) => _pending.Add((entry, kind));

    private void Drain()
    {
        if (_draining)
        {
            return;
        }

        _draining = true;
        try
        {
            // Handlers may set animations; their notifications join the queue and run in this same pass.
            for (var i = 0; i < _pending.Count; i++)
            {
                var (entry, kind) = _pending[i];
                try
                {
                    switch (kind)
                    {
                        case 0:
                            entry.RaiseStart();
                            Start?.Invoke(entry);
                            break;
                        case 1:
                            entry.RaiseComplete();
                            Complete?.Invoke(entry);
                            break;
                        default:
                            entry.RaiseEnd();
                            End?.Invoke(entry);
                            break;
                    }
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Skeleton '{Data.Name}' animation '{entry.Animation.Name}' notification");
                }
            }
        }
        finally
        {
            _pending.Clear();
            _draining = false;
        }
    }
}
