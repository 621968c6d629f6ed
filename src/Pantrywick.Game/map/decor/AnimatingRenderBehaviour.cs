using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A decor object that shows an animation per theme state; the map's own flow calls neither of its operations.</summary>
public class AnimatingRenderBehaviour : BaseRenderBehaviour
{
    public AnimationRenderBehaviourData animationRenderBehaviourData = new();
    public Transform? instantiateParent;
    public MapRenderObjectAnimationPlayer? instantiatedMapRenderObjectAnimation;

    public AnimatingRenderBehaviour()
    {
        renderBehaviourType = RenderBehaviourType.ANIMATING;
    }

    /// <summary>Not the virtual slot of the same name: builds the state's animation in place of the last.</summary>
    public new void OnMapRenderElementSelect(DynamicRenderObjectState state)
    {
        DestroyAnimation();
        var row = animationRenderBehaviourData.elementThemeAnimationPrefabs.Find(r => r.objectRenderState == state);
        instantiatedMapRenderObjectAnimation = Create(row?.mapRenderObjectAnimationPlayer, instantiateParent)?.GetComponent<MapRenderObjectAnimationPlayer>();
    }

    public void OnPlayAnimation() => instantiatedMapRenderObjectAnimation?.OnPlayAnimation();

    public override void OnResetRenderBehaviour() => DestroyAnimation();

    private void DestroyAnimation()
    {
        if (instantiatedMapRenderObjectAnimation != null)
        {
            DestroyObject(instantiatedMapRenderObjectAnimation.SceneObject);
            instantiatedMapRenderObjectAnimation = null;
        }
    }
}
