using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// The lessons' "tap anywhere to go on": it skips its first frame, so the release that ended the step before
/// cannot also end this one, then waits for a release and lets one more frame pass before going on.
/// </summary>
public static class TapWait
{
    public static IEnumerator Run(Action endAction)
    {
        yield return null;
        while (!Input.PointerReleased)
        {
            yield return null;
        }

        yield return null;
        endAction();
    }
}
