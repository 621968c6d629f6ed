using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The root of a state-animation template: runs its parts together and lasts as long as the longest.</summary>
public class MapRenderObjectAnimationPlayer : Behaviour
{
    public List<BaseMapRenderObjectAnimation> baseMapRenderObjectAnimations = new();

    public void OnInitAnimation() => Each(p => p.OnInitAnimation());

    public void OnPlayAnimation() => Each(p => p.OnPlayAnimation());

    public void OnStopAnimation() => Each(p => p.OnStopAnimation());

    /// <summary>Seconds: the longest part; 0 for none or when every part reports 0 or less. Ask after play.</summary>
    public float GetAnimationTime()
    {
        var longest = 0f;
        foreach (var part in baseMapRenderObjectAnimations)
        {
            if (part.IsAlive() && part.GetAnimationTime() > longest)
            {
                longest = part.GetAnimationTime();
            }
        }

        return longest;
    }

    private void Each(Action<BaseMapRenderObjectAnimation> action)
    {
        foreach (var part in baseMapRenderObjectAnimations)
        {
            if (part.IsAlive())
            {
                action(part);
            }
        }
    }
}
