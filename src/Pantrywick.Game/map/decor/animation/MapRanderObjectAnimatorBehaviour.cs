using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Single-object animations started one after another, each entry waiting its own delay. It has no stop: started ones run to their end.</summary>
public class MapRanderObjectAnimatorBehaviour : BaseMapRenderObjectAnimation
{
    public float animationDelayTime = 0.1f;
    public List<BaseMapObjectSingleAnimation> listBaseMapObjectSingleAnimation = new();
    public List<MapRanderObjectsAnimationConfig> listMapRanderObjectsAnimationConfig = new();

    public override void OnPlayAnimation()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(PlayInOrder());
        }
    }

    /// <summary>The moment the last started animation ends; a wait lasts at least one frame.</summary>
    public override float GetAnimationTime()
    {
        var start = 0f;
        var result = 0f;
        foreach (var entry in listMapRanderObjectsAnimationConfig)
        {
            var end = start + (entry.baseMapObjectSingleAnimation?.animationTime ?? 0f);
            result = MathF.Max(result, end);
            start += MathF.Max(entry.animationDelayTime, GameTime.DeltaTime);
        }

        return result;
    }

    /// <summary>Authoring: one entry per single animation, all with <see cref="animationDelayTime"/>; appends.</summary>
    public void SetData()
    {
        foreach (var animation in listBaseMapObjectSingleAnimation)
        {
            listMapRanderObjectsAnimationConfig.Add(new MapRanderObjectsAnimationConfig { baseMapObjectSingleAnimation = animation, animationDelayTime = animationDelayTime });
        }
    }

    private IEnumerator PlayInOrder()
    {
        foreach (var entry in listMapRanderObjectsAnimationConfig)
        {
            if (entry.baseMapObjectSingleAnimation.IsAlive())
            {
                entry.baseMapObjectSingleAnimation!.PlayAnimation();
            }

            yield return Wait.Seconds(entry.animationDelayTime);
        }
    }
}
