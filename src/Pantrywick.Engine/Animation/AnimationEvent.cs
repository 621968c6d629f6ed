namespace Pantrywick.Engine.Animation;

/// <summary>
/// A call at a time of a clip: the animator calls the action bound to <see cref="FunctionName"/>
/// (<see cref="Animator.BindEvent"/>) once each time playback passes <see cref="Time"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public string StringParameter { get; init; } = string.Empty;

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public override string ToString() => $"{FunctionName} at {Time}";
}
