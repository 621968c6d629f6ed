using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The heroine celebrates, then resumes wandering. The wait is 0.75 to 1.5 s plus one second per clip playing on
/// her base layer when it begins; without a heroine the step ends at once.
/// </summary>
public class RemoveRaruPlayable : BasePlayable
{
    public const float MinWait = 0.75f;
    public const float MaxWait = 1.5f;

    public IRng random = Rng.Shared;

    public override void OnStartPlayable(Action actionToCallOnPlayOver)
    {
        base.OnStartPlayable(actionToCallOnPlayOver);
        var raru = SpawnRaruPlayable.CurrentRaru();
        if (raru == null)
        {
            OnPlayableEnd();
            return;
        }

        raru.OnTaskComplete();
        StartRoutine(WaitAndResume(raru));
    }

    /// <summary>The wait in seconds for a heroine playing <paramref name="baseLayerClips"/> clips.</summary>
    public float GetWaitTime(int baseLayerClips) => random.Range(MinWait, MaxWait) + Math.Max(0, baseLayerClips);

    private IEnumerator WaitAndResume(IMapRaru raru)
    {
        yield return Wait.Seconds(GetWaitTime(raru.GetBaseLayerClipCount()));
        raru.OnResumeRaru();
        OnPlayableEnd();
    }
}
