using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

public static partial class Utility
{
    /// <summary>Waits scaled seconds, then calls the action.</summary>
    public static IEnumerator WaitAndCall(float wait, Action? actionToCall)
    {
        yield return Wait.Seconds(wait);
        actionToCall?.Invoke();
    }

    public static IEnumerator WaitForSomeNormalTime(float waitTime, Action? action) => WaitAndCall(waitTime, action);

    /// <summary>Waits real seconds, whatever the time scale, then calls the action.</summary>
    public static IEnumerator WaitForSomeTime(float waitTime, Action? action)
    {
        yield return Wait.RealSeconds(waitTime);
        action?.Invoke();
    }

    public static IEnumerator WaitAndQuitGame(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Platform.Current.Quit();
    }

    /// <summary>A full garbage collection, then one frame.</summary>
    public static IEnumerator DoCollectGC()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        yield return null;
    }

    /// <summary>Moves the object's world position in a straight line over <paramref name="speed"/> scaled seconds.</summary>
    public static IEnumerator Translate(SceneObject objectToTranslate, float speed, Vector3 startPos, Vector3 endPos)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.DeltaTime / speed;
            objectToTranslate.Transform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(t, 0f, 1f));
            yield return null;
        }

        objectToTranslate.Transform.Position = endPos;
    }
}
