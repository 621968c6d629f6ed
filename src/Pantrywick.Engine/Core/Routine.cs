namespace Pantrywick.Engine.Core;

/// <summary>
/// The handle of a started routine. The routine's state lives in a pooled core that a later routine may
/// take once this one ended; the handle remembers the core's generation, so a handle kept past its routine's
/// end (a stop after the end, a field never cleared) stays finished and never reaches the newer routine.
/// </summary>
public sealed class Routine
{
    private readonly RoutineCore _core;
    private readonly int _generation;
    private bool _ended;

    internal Routine(RoutineCore core)
    {
        _core = core;
        _generation = core.Generation;
        Owner = core.Owner;
    }

    public Behaviour Owner { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning => !_ended;

    /// <summary>True when the routine ran to its end (not when it was stopped).</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>The core while it still runs this handle's routine; null once it ended.</summary>
    internal RoutineCore? Core => !_ended && _core.Generation == _generation ? _core : null;

    /// <summary>Stops the routine if it still runs; a no-op on a finished handle.</summary>
    public void Stop() => Core?.Stop();

    internal void End(bool completed)
    {
        _ended = true;
        IsCompleted = completed;
    }
}
