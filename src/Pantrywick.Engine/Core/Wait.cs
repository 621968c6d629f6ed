namespace Pantrywick.Engine.Core;

/// <summary>
/// Yield instructions for routines. They are immutable descriptions, so one instance may be cached and
/// yielded by many routines; the waiting state lives in the routine.
/// </summary>
public static class Wait
{
    /// <summary>Resume after the end-of-frame point of the current frame.</summary>
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Resume after <paramref name="frames"/> frames (values below 1 wait one frame).</summary>
    public static WaitInstruction Frames(int frames) => new(WaitKind.Frames, Math.Max(1, frames), null);

    /// <summary>Resume after scaled seconds; never ends while the time scale is 0.</summary>
    public static WaitInstruction Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume after real seconds, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume on the first later frame where the condition holds.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    /// <summary>Resume on the first later frame where the condition no longer holds.</summary>
    public static WaitInstruction While(Func<bool> condition) => new(WaitKind.While, 0, condition);
}
