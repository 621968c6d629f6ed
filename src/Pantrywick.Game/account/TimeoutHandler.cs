using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One running time-out: after <see cref="timeOutPeriod"/> real seconds it sets <see cref="isTimeOut"/> and calls its action, unless stopped first.</summary>
public sealed class TimeoutHandler
{
    public float timeOutPeriod;
    public bool isTimeOut;
    public Action? actionToCallOnTimeout;
    public Routine? routine;

    /// <summary>Stopped before it ran out.</summary>
    public bool isStopped;

    /// <summary>Waiting: neither run out nor stopped.</summary>
    public bool IsRunning => !isTimeOut && !isStopped && routine is { IsRunning: true };
}
