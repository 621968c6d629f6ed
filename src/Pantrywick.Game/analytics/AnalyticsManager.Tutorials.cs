namespace QuarnProj;

/// <summary>The lessons' events: one per completed step that carries an id.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogTutorialStep(string stepName)
    {
        SendEvent("TutorialStep", new Dictionary<string, string> { ["StepName"] = stepName });
        DebugAnalyticsEvent("TutorialStep:" + stepName);
    }
}
