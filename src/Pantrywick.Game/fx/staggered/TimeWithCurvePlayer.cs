using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Batches of curve components with a delay. Only the tornado holds one, and no code plays it: what it should do
/// with each member is not decided, so its sequence visits the batch and waits without animating anything.
/// </summary>
public class TimeWithCurvePlayer : Behaviour
{
    public List<WithCurveBatch> batch = new();
    public float delay;

    public void DoAnimation(int index)
    {
        if (index >= 0 && index < batch.Count && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Visit(batch[index]));
        }
    }

    private IEnumerator Visit(WithCurveBatch members)
    {
        foreach (var _ in members.baseClass)
        {
            yield return Wait.Seconds(delay);
        }
    }
}
