using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Repeats an attempt a bounded number of times with doubling pauses (real seconds), then asks the player
/// through <see cref="BlockingErrorPrompt"/> and starts over when Retry is pressed. Background work that must
/// not hold the player uses <see cref="Bounded"/>, which gives up after the last attempt.
/// </summary>
public static class RetryWithBackoff
{
    public const int DefaultAttempts = 4;
    public const float DefaultFirstPause = 0.5f;

    public static IEnumerator Run(Func<IEnumerator> attempt, Func<bool> succeeded, string whatFailed, int attempts = DefaultAttempts, float firstPause = DefaultFirstPause)
    {
        while (true)
        {
            yield return Bounded(attempt, succeeded, attempts, firstPause);
            if (succeeded())
            {
                yield break;
            }

            var retried = false;
            BlockingErrorPrompt.Show(whatFailed, () => retried = true);
            while (!retried)
            {
                yield return null;
            }
        }
    }

    /// <summary>The bounded part alone: up to <paramref name="attempts"/> tries with doubling pauses, then it ends either way.</summary>
    public static IEnumerator Bounded(Func<IEnumerator> attempt, Func<bool> succeeded, int attempts = DefaultAttempts, float firstPause = DefaultFirstPause)
    {
        var pause = firstPause;
        for (var i = 0; i < attempts; i++)
        {
            yield return attempt();
            if (succeeded())
            {
                yield break;
            }

            if (i < attempts - 1)
            {
                yield return Wait.RealSeconds(pause);
                pause *= 2f;
            }
        }
    }
}
