/*
 * Runs one endless routine that clears the whole list, then switches entries on in list order with
 * a wait before each. Playing again restarts from the cleared state, and disabling stops the
 * routine but leaves the objects as they are.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Switches objects on one after another, <see cref="stateOnInterval"/> scaled seconds apart, then all off, forever.</summary>
public class ImageTurnOnAnimation : Behaviour
{
    public List<SceneObject> animationImages = new();

    /// <summary>Scaled seconds per step.</summary>
    public float stateOnInterval = 0.2f;

    public bool isPlayOnEnable;

    public void PlayImageAnimation()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Run());
        }
    }

    protected override void OnEnable()
    {
        if (isPlayOnEnable)
        {
            PlayImageAnimation();
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Run()
    {
        var wait = Wait.Seconds(stateOnInterval);
        while (true)
        {
            SetAll(false);
            // The list must not change while this runs, because the enumerator stays open across
            // the waits. With three images at 0.2 they come on at 0.2, 0.4 and 0.6, and go off at
            // 0.8.
            foreach (var image in animationImages)
            {
                yield return wait;
                image?.SetActive(true);
            }

            yield return wait;
        }
    }

    private void SetAll(bool active)
    {
        foreach (var image in animationImages)
        {
            image?.SetActive(active);
        }
    }
}
