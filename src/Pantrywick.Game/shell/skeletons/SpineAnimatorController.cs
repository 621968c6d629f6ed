using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays a kitchen device's skeleton animations by state name, or as an ordered sequence that holds on a
/// looping entry until <see cref="BreakLoopingAnimation"/> releases it.
/// </summary>
public sealed class SpineAnimatorController : Behaviour
{
    public List<SpineAnimationData> spineAnimationDatas = new();

    /// <summary>True while the sequence holds on a looping entry.</summary>
    public bool xoxo;

    private Routine? _sequence;

    /// <summary>Every entry answering to <paramref name="stateName"/> plays, in list order.</summary>
    public void PlaySpineAnimator(string stateName)
    {
        foreach (var entry in spineAnimationDatas)
        {
            if (!string.IsNullOrEmpty(entry.animationId) && entry.animationId == stateName)
            {
                entry.PlayAnimation();
            }
        }
    }

    public void PlayFullAnimation()
    {
        StopRoutine(_sequence);
        _sequence = StartRoutine(FullAnimation());
    }

    public void BreakLoopingAnimation() => xoxo = false;

    private IEnumerator FullAnimation()
    {
        foreach (var entry in spineAnimationDatas)
        {
            entry.PlayAnimation();
            var duration = entry.GetTotalAnimationTime();
            if (entry.loop)
            {
                xoxo = true;
                while (xoxo)
                {
                    yield return null;
                }
            }
            else if (duration > 0f)
            {
                // A one-shot entry plays out before the next starts.
                yield return Wait.Seconds(duration);
            }
        }

        yield return null;
    }
}
