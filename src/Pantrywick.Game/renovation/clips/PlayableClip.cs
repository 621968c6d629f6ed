using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The clip a task's completion plays: its steps run one after another, each saying when it is over.</summary>
public class PlayableClip : Behaviour
{
    public Task? taskOfPlayableClip;
    public List<BasePlayable> playableSteps = new();
    public bool IsRunning;
    public Action? actionToCallOnClipOver;
    public int currentStepIndex;

    public void OnPlayClip(Action? actionToCallOnClipOver)
    {
        IsRunning = true;
        this.actionToCallOnClipOver = actionToCallOnClipOver;
        currentStepIndex = 0;
        OnInitClip();
        if (playableSteps.Count == 0)
        {
            // Content always gives steps; an empty clip completes rather than holding the map locked for ever.
            Log.Warning($"PlayableClip: \"{SceneObject.Name}\" has no steps; it completes at once");
            Complete();
            return;
        }

        OnStartCurrentStep();
    }

    public void OnAbortClip()
    {
        IsRunning = false;
        actionToCallOnClipOver = null;
        currentStepIndex = 0;
        foreach (var step in playableSteps)
        {
            // A step still waiting must not advance a clip that no longer runs.
            if (step.IsAlive())
            {
                step.onComplete = null;
            }
        }
    }

    public void OnInitClip()
    {
        foreach (var step in playableSteps)
        {
            step.OnInitPlayable();
        }
    }

    public void OnStartCurrentStep()
    {
        var step = playableSteps[currentStepIndex];
        Log.Info($"Task clip: step {currentStepIndex + 1} of {playableSteps.Count} ({step.GetType().Name})");
        step.OnStartPlayable(OnPlaybleStepOver);
    }

    public void OnPlaybleStepOver()
    {
        if (!IsRunning)
        {
            return;
        }

        currentStepIndex++;
        if (currentStepIndex < playableSteps.Count)
        {
            OnStartCurrentStep();
            return;
        }

        Complete();
    }

    private void Complete()
    {
        IsRunning = false;
        var action = actionToCallOnClipOver;
        actionToCallOnClipOver = null;
        action?.Invoke();
    }
}
