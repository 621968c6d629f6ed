using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Small routines the level views share: a pulse, a fade and a straight flight.</summary>
public static class ViewFx
{
    private static float Delta(bool realTime) => realTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime;

    /// <summary>Scales up to <paramref name="peak"/> and back to 1 over <paramref name="seconds"/>.</summary>
    public static IEnumerator Pulse(Transform target, float peak, float seconds, bool realTime)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = seconds > 0f ? Math.Min(1f, t + Delta(realTime) / seconds) : 1f;
            var s = 1f + (peak - 1f) * MathF.Sin(t * MathF.PI);
            if (target.SceneObject.IsAlive())
            {
                target.LocalScale = new Vector3(s, s, 1f);
            }

            yield return null;
        }
    }

    /// <summary>Fades a group from <paramref name="from"/> to <paramref name="to"/> alpha.</summary>
    public static IEnumerator Fade(Pantrywick.Engine.UI.CanvasGroup group, float from, float to, float seconds, bool realTime)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = seconds > 0f ? Math.Min(1f, t + Delta(realTime) / seconds) : 1f;
            group.Alpha = MathUtil.LerpUnclamped(from, to, t);
            yield return null;
        }
    }

    /// <summary>Moves <paramref name="item"/> in world space to <paramref name="target"/>'s position while it shrinks, then runs <paramref name="onArrived"/>.</summary>
    public static IEnumerator Fly(Transform item, Transform target, float seconds, bool realTime, Action? onArrived)
    {
        var start = item.Position;
        var t = 0f;
        while (t < 1f)
        {
            t = seconds > 0f ? Math.Min(1f, t + Delta(realTime) / seconds) : 1f;
            var eased = t * t * (3f - 2f * t);
            if (!item.SceneObject.IsAlive() || !target.SceneObject.IsAlive())
            {
                yield break;
            }

            item.Position = Vector3.Lerp(start, target.Position, eased);
            var s = 1f - 0.4f * eased;
            item.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }

        onArrived?.Invoke();
    }
}
