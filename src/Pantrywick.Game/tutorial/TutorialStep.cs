using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>One step of a scripted tutorial: it does its part and reports completion through the action its tutorial hands it.</summary>
public class TutorialStep : Behaviour
{
    /// <summary>Analytics id sent when the step completes; empty sends nothing.</summary>
    public string stepAnalyticsID = string.Empty;

    public Action? onComplete;

    public virtual void StartStep(Action? onComplete) => this.onComplete = onComplete;

    public virtual void OnStepComplete()
    {
        AnalyticsEvent_TutorialStep(stepAnalyticsID);
        onComplete?.Invoke();
    }

    /// <summary>The step's analytics event; nothing for an empty id.</summary>
    public void AnalyticsEvent_TutorialStep(string id)
    {
        if (!string.IsNullOrEmpty(id))
        {
            Log.Info($"TutorialStep:{id}");
        }
    }
}
