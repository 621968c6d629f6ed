namespace Pantrywick.Engine.Animation;

/// <summary>One animator's playback of one layer.</summary>
internal sealed class AnimatorLayerState
{
    public AnimatorState? State;

    /// <summary>Seconds into the state, not wrapped (a loop's second pass starts at one length).</summary>
    public float Time;

    /// <summary>The state was entered since the last sample: the next sample is at <see cref="Time"/> itself, events there included.</summary>
    public bool Entered;

    /// <summary>Changes with every state entry, so event handlers that switch states stop the old state's events.</summary>
    public int Version;

    public TrackBinding[]? Bindings;

    public void Enter(AnimatorState? state, float time)
    {
        State = state;
        Time = time;
        Entered = true;
        Version++;
        Bindings = null;
    }
}
