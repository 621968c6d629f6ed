using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Base of every scripted step. A kind overrides <see cref="StartStep"/>, keeps the action (through this base)
/// and starts its behaviour; it calls <see cref="OnStepComplete"/> exactly once per run.
/// </summary>
public class TutorialStep : Behaviour
{
    /// <summary>Empty: no analytics event for this step.</summary>
    public string stepAnalyticsID = string.Empty;

    public Action? onComplete;

    public virtual void StartStep(Action? onComplete) => this.onComplete = onComplete;

    /// <summary>The analytics event when the step has an id, then the tutorial's completion action.</summary>
    public virtual void OnStepComplete()
    {
        if (!string.IsNullOrEmpty(stepAnalyticsID))
        {
            AnalyticsEvent_TutorialStep(stepAnalyticsID);
        }

        onComplete?.Invoke();
    }

    public void AnalyticsEvent_TutorialStep(string id) => AnalyticsManager.LogTutorialStep(id);
}
