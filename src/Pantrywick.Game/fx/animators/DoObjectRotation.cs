using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Turns <see cref="target"/> by <see cref="rotation"/> degrees every frame (per frame, not per second) while its object is active.</summary>
public class DoObjectRotation : Behaviour
{
    public Transform? target;
    public Vector3 rotation;

    public void DoAnimation()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy && target != null)
        {
            StartRoutine(Spin(target));
        }
    }

    protected override void OnEnable() => DoAnimation();

    private IEnumerator Spin(Transform spun)
    {
        while (true)
        {
            spun.LocalRotation += rotation.Z;
            yield return null;
        }
    }
}
