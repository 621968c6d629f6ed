using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The edit lists' scroll move: a wait, then a straight move of the content on scaled time.</summary>
public static class ProfileListScroll
{
    /// <summary>
    /// Waits <paramref name="delay"/> seconds, then moves <paramref name="content"/> from where it is to
    /// <paramref name="target"/> in <paramref name="duration"/> seconds, ending after the frame in which the
    /// move passed its end. <paramref name="lockDrag"/>'s dragging is off meanwhile.
    /// </summary>
    public static IEnumerator Move(RectTransform content, Vector3 target, float delay, float duration, ScrollRect? lockDrag)
    {
        if (lockDrag != null)
        {
            lockDrag.Enabled = false;
        }

        yield return Wait.Seconds(delay);
        var start = content.LocalPosition;
        var t = 0f;
        while (t <= 1f)
        {
            t += GameTime.DeltaTime / duration;
            content.LocalPosition = start + ((target - start) * Math.Clamp(t, 0f, 1f));
            yield return null;
        }

        if (lockDrag != null)
        {
            lockDrag.Enabled = true;
        }
    }

    /// <summary>The content's position with its top at the view's top.</summary>
    public static Vector3 Top(RectTransform content) => new(content.LocalPosition.X, 0f, content.LocalPosition.Z);
}
