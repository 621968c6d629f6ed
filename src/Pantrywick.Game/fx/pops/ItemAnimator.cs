/*
 * Scales a transform through a preset's x and y curves and puts its own scale back afterwards.
 * Animate records the transform in targetCoroutines and its scale in _rests, then starts
 * DoAnimate, which drives the scale frame by frame and removes both records when it ends. The two
 * collections must change together: an entry left behind blocks further pops of that transform,
 * and the saved scale is what OnDisable restores for a pop cut short.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The scene's tap pop: a short squash-and-stretch of any transform by preset index, on scaled time. A transform
/// still popping is not popped again.
/// </summary>
public class ItemAnimator : Behaviour
{
    /// <summary>Scaled seconds of one pop.</summary>
    public const float PopTime = 0.35f;

    public static ItemAnimator? Instance { get; private set; }

    public List<ScaleAnimationCurveInfo> scaleAnimationCurveInfos = new();
    public List<ScaleAnimationCoroutineData> targetCoroutines = new();

    private readonly Dictionary<Transform, Vector3> _rests = new();

    static ItemAnimator() => Runtime.RegisterResetHook(() => Instance = null);

    public void Animate(Transform t, int index)
    {
        if (targetCoroutines.Exists(e => e.targetTransform == t))
        {
            return;
        }

        if (index < 0 || index >= scaleAnimationCurveInfos.Count)
        {
            Log.Warning($"ItemAnimator: no pop preset {index} (there are {scaleAnimationCurveInfos.Count})");
            return;
        }

        // Entry and rest scale are recorded before the routine starts, so its closing removals
        // find them even if it ends in its first step.
        var entry = new ScaleAnimationCoroutineData { targetTransform = t };
        targetCoroutines.Add(entry);
        _rests[t] = t.LocalScale;
        entry.runningCoroutine = StartRoutine(DoAnimate(t, scaleAnimationCurveInfos[index], entry));
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDisable()
    {
        // Stopped pops would otherwise keep their entries (refusing every later pop) and their squashed scale.
        foreach (var entry in targetCoroutines)
        {
            if (entry.targetTransform is { } t && t.SceneObject.IsAlive() && _rests.TryGetValue(t, out var rest))
            {
                t.LocalScale = rest;
            }
        }

        targetCoroutines.Clear();
        _rests.Clear();
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private IEnumerator DoAnimate(Transform t, ScaleAnimationCurveInfo preset, ScaleAnimationCoroutineData entry)
    {
        var rest = t.LocalScale;
        var i = 0f;
        while (i < 1f)
        {
            // Each frame adds its share of PopTime: at 60 frames a second about 0.048, so a pop
            // takes about 21 frames. The last step can pass 1, so the curves may be evaluated
            // slightly beyond their end.
            i += GameTime.DeltaTime * (1f / PopTime);
            if (!t.SceneObject.IsAlive())
            {
                break;
            }

            t.LocalScale = new Vector3(rest.X * preset.curveX.Evaluate(i), rest.Y * preset.curveY.Evaluate(i), 1f);
            yield return null;
        }

        if (t.SceneObject.IsAlive())
        {
            // Brings back the exact scale, including z, which the loop holds at 1.
            t.LocalScale = rest;
        }

        targetCoroutines.Remove(entry);
        _rests.Remove(t);
    }
}
