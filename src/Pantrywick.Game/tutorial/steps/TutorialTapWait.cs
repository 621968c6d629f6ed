using System.Collections;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// The lessons' wait for a tap: it skips the frame it starts in (the release that finished the previous step
/// must not count again), then ends on the first frame with a primary-pointer release (after the click sound,
/// for the kinds that give one). A release anywhere counts.
/// </summary>
public static class TutorialTapWait
{
    public static IEnumerator WaitForRelease(bool playClickSound = true)
    {
        yield return null;
        while (!Input.PointerReleased)
        {
            yield return null;
        }

        if (playClickSound)
        {
            SoundManager.Instance?.PlayButtonClickSFX();
        }
    }
}
