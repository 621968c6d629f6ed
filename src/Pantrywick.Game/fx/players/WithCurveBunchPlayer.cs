using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays bunches of tweens bunch after bunch (every tween of a bunch together) on the way in, and every bunch
/// in reverse, last bunch first, on the way out. Only one sequence runs at a time.
/// </summary>
public class WithCurveBunchPlayer : Behaviour
{
    public List<WithCurveBunch> withCurveBunch = new();
    public bool playOnEnable = true;
    public bool resetOnEnable = true;

    /// <summary>Scaled seconds between two bunches on the way in.</summary>
    public float interval = 0.1f;

    /// <summary>Scaled seconds between two bunches on the way out.</summary>
    public float outInterval = 0.025f;

    public void Animate()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(InSequence());
        }
    }

    public void AnimateOut()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(OutSequence());
        }
    }

    public void Reset()
    {
        StopAllRoutines();
        foreach (var bunch in withCurveBunch ?? [])
        {
            foreach (var tween in bunch?.withCurveAnimations ?? [])
            {
                tween?.Reset();
            }
        }
    }

    /// <summary>
    /// Authoring aid: a bunch authored with one tween of an object becomes that object's scale, rotation and
    /// alpha tweens (each when present).
    /// </summary>
    public void FetchAnims()
    {
        foreach (var bunch in withCurveBunch ?? [])
        {
            var list = bunch?.withCurveAnimations;
            if (list == null || list.Count == 0 || !list[0].IsAlive())
            {
                continue;
            }

            var owner = list[0].SceneObject;
            AddIfPresent(list, owner.GetComponent<ScaleWithCurve>());
            AddIfPresent(list, owner.GetComponent<RotationWithCurve>());
            AddIfPresent(list, owner.GetComponent<AlphaGroupWithCurve>());
            list.RemoveAt(0);
        }
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            Reset();
        }

        if (playOnEnable)
        {
            Animate();
        }
    }

    private static void AddIfPresent(List<WithCurveBase> list, WithCurveBase? tween)
    {
        if (tween != null)
        {
            list.Add(tween);
        }
    }

    private IEnumerator InSequence()
    {
        var bunches = withCurveBunch ?? [];
        for (var i = 0; i < bunches.Count; i++)
        {
            PlayBunch(bunches[i], reverse: false);
            yield return Wait.Seconds(interval);
        }
    }

    private IEnumerator OutSequence()
    {
        var bunches = withCurveBunch ?? [];
        for (var i = bunches.Count - 1; i >= 0; i--)
        {
            PlayBunch(bunches[i], reverse: true);
            yield return Wait.Seconds(outInterval);
        }
    }

    private static void PlayBunch(WithCurveBunch? bunch, bool reverse)
    {
        foreach (var tween in bunch?.withCurveAnimations ?? [])
        {
            if (!tween.IsAlive() || !tween.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (reverse)
            {
                tween.PlayReverse();
            }
            else
            {
                tween.Play();
            }
        }
    }
}
