using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One step of a non-intrusive tutorial, handed a completion and an abort action. A step reports once per run:
/// after it completed or aborted, its routines are stopped, <see cref="OnStepStopped"/> takes out whatever
/// watcher or one-shot gameplay action it set, and any later report is dropped. Sends no analytics.
/// </summary>
public class NonIntrusiveTutorialStep : Behaviour
{
    public Action? onComplete;
    public Action? onAbort;

    public bool IsStepRunning { get; private set; }

    public virtual void StartStep(Action? onComplete, Action? onAbort)
    {
        this.onComplete = onComplete;
        this.onAbort = onAbort;
        IsStepRunning = true;
    }

    public virtual void OnStepComplete()
    {
        if (Stop())
        {
            onComplete?.Invoke();
        }
    }

    public virtual void OnTutorialAbort()
    {
        if (Stop())
        {
            onAbort?.Invoke();
        }
    }

    /// <summary>Takes out the step's watchers and gameplay hooks; the step has already stopped running.</summary>
    protected virtual void OnStepStopped()
    {
    }

    private bool Stop()
    {
        if (!IsStepRunning)
        {
            return false;
        }

        IsStepRunning = false;
        StopAllRoutines();
        OnStepStopped();
        return true;
    }
}
