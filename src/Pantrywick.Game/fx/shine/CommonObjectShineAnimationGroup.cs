/*
 * Starts a list of ObjectShineAnimation sweeps at fixed intervals, in an endless routine begun by
 * OnEnable.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plays its shine sweeps one after another, then waits and plays the round again (scaled time).</summary>
public class CommonObjectShineAnimationGroup : Behaviour
{
    public List<ObjectShineAnimation> animList = new();
    public float delayTime = 0.3f;
    public float waitTime = 2f;
    public bool isInit;

    protected override void OnEnable()
    {
        // Done once, because SetMaterial creates another material for an image target on each
        // call.
        if (!isInit)
        {
            foreach (var member in animList)
            {
                member.SetMaterial();
            }

            isInit = true;
        }

        StartRoutine(Round());
    }

    private IEnumerator Round()
    {
        while (true)
        {
            foreach (var member in animList)
            {
                if (member.SceneObject.ActiveSelf)
                {
                    member.DoAnim();
                }

                // The delay runs from start to start and does not wait for the sweep to end; an
                // inactive member still uses its slot. With three members and the default times,
                // sweeps start at about 0, 0.3 and 0.6 s, and the next round at 2.9 s.
                yield return Wait.Seconds(delayTime);
            }

            yield return Wait.Seconds(waitTime);
        }
    }
}
