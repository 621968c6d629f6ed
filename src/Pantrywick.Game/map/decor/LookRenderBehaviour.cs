using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// What the decor kinds with a built look share: where their looks are built, the map object they belong to, and
/// the state animation a task clip plays in the look's place (built, played, stopped, timed and taken away here).
/// </summary>
public abstract class LookRenderBehaviour : BaseRenderBehaviour
{
    public Transform? instantiateParent;
    public MapRenderObject? myMapRenderObject;
    public MapRenderObjectAnimationPlayer? instantiatedAnimationObject;

    public void OnPlayStateAnimation() => instantiatedAnimationObject?.OnPlayAnimation();

    public void OnStopStateAnimation() => instantiatedAnimationObject?.OnStopAnimation();

    public void OnDestroyAnimation()
    {
        if (instantiatedAnimationObject != null)
        {
            DestroyObject(instantiatedAnimationObject.SceneObject);
            instantiatedAnimationObject = null;
        }
    }

    public float OnGetAnimationTime() => instantiatedAnimationObject.IsAlive() ? instantiatedAnimationObject!.GetAnimationTime() : 0f;

    /// <summary>Builds the state animation from <paramref name="template"/> under the looks' parent and readies it (none without a template).</summary>
    protected void BuildStateAnimation(Template? template)
    {
        instantiatedAnimationObject = Create(template, instantiateParent)?.GetComponent<MapRenderObjectAnimationPlayer>();
        instantiatedAnimationObject?.OnInitAnimation();
    }
}
