using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Tells the common canvas whether a scripted lesson runs, so the back key and the no-connection popup keep
/// quiet meanwhile. Lives on the common canvas; clears the hook on disable while it still holds its own answer.
/// </summary>
public class TutorialRunningHook : Behaviour
{
    private static readonly Func<bool> Answer = () => Tutorial.IsRunning;

    protected override void OnEnable() => CommonUIManger.isTutorialRunning = Answer;

    protected override void OnDisable()
    {
        if (CommonUIManger.isTutorialRunning == Answer)
        {
            CommonUIManger.isTutorialRunning = null;
        }
    }
}
