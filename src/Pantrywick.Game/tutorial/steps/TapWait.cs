using System.Collections;

namespace QuarnProj;

/// <summary>
/// "Tap anywhere to go on" for the order, goal and goal-strip steps: the shared tap wait (which skips the frame it
/// starts in), one frame more, then the step's end action.
/// </summary>
public static class TapWait
{
    public static IEnumerator Run(Action endAction)
    {
        yield return TutorialTapWait.WaitForRelease();
        yield return null;
        endAction();
    }
}
