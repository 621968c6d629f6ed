using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rows of decor pops: every pop of a row starts in the same frame, the next row <see cref="BunchObjectAnimation.delayTime"/> later.</summary>
public class ObjectAnimationPlayer : Behaviour
{
    public List<BunchObjectAnimation> animationObjects = new();

    public void PlayAnimation()
    {
        SetStartData();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(PlayRows());
        }
    }

    /// <summary>The moment the last row ends; the pops of a row share their first pop's length, and a wait lasts at least one frame.</summary>
    public float GetAnimationTime()
    {
        var start = 0f;
        var result = 0f;
        foreach (var row in animationObjects)
        {
            var first = row.animationObjects.Count > 0 ? row.animationObjects[0] : null;
            result = MathF.Max(result, start + (first?.objectAnimationTime ?? 0f));
            start += MathF.Max(row.delayTime, GameTime.DeltaTime);
        }

        return result;
    }

    /// <summary>Every pop in its start pose before the first row starts.</summary>
    private void SetStartData()
    {
        foreach (var row in animationObjects)
        {
            foreach (var pop in row.animationObjects)
            {
                if (pop.IsAlive())
                {
                    pop.SetStartAnimationData();
                }
            }
        }
    }

    private IEnumerator PlayRows()
    {
        foreach (var row in animationObjects)
        {
            foreach (var pop in row.animationObjects)
            {
                if (pop.IsAlive())
                {
                    pop.PlayAnimation();
                }
            }

            yield return Wait.Seconds(row.delayTime);
        }
    }
}
