using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A wait of in-game seconds: it advances by frame time times the in-game scale, so it stands still while either scale is 0.</summary>
public sealed class InGameWaitForSeconds
{
    public float targetWaitTime;

    /// <summary>Progress from 0 to past 1.</summary>
    public float i;

    public Routine? waitForSecondsCorotine;

    /// <summary>Set when the wait is stopped: it makes no more progress and never ends, so whoever waits on it never resumes.</summary>
    public bool isStopped;

    private readonly InGameTimeManager _manager;

    public InGameWaitForSeconds(float waitTime)
        : this(waitTime, InGameTimeManager.Instance ?? throw new InvalidOperationException("An in-game wait needs a live InGameTimeManager"))
    {
    }

    public InGameWaitForSeconds(float waitTime, InGameTimeManager manager)
    {
        targetWaitTime = waitTime;
        _manager = manager;
        waitForSecondsCorotine = manager.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        i = 0f;

        // A wait of 0 (or less) ends on the next frame instead of dividing by zero (an infinite rate times a
        // frame of no in-game time would be NaN and never end).
        if (!(targetWaitTime > 0f))
        {
            yield return null;
            while (isStopped)
            {
                yield return null;
            }

            _manager.currentRunningInGameWaitForSeconds.Remove(this);
            yield break;
        }

        var rate = 1f / targetWaitTime;
        while (true)
        {
            if (isStopped)
            {
                // Parked until the level's clock goes away with its scene: an ended routine would resume its waiters.
                yield return null;
                continue;
            }

            if (i > 1f)
            {
                _manager.currentRunningInGameWaitForSeconds.Remove(this);
                yield break;
            }

            i += rate * _manager.frameDeltaTime() * _manager.inGameTimeScale;
            yield return null;
        }
    }
}
