namespace QuarnProj;

/// <summary>One entry of a staggered sequence: an animation, and the wait before the next entry starts.</summary>
public class MapRanderObjectsAnimationConfig
{
    public BaseMapObjectSingleAnimation? baseMapObjectSingleAnimation;
    public float animationDelayTime;
}
