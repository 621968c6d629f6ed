/*
 * Builds the look on init and removes it, with any state animation, on reset. For a task clip,
 * OnInitStateAnimation hides the look and builds the animation, which the inherited play and stop
 * methods then drive. OnDestroyAnimation takes away only the animation, so the look returns
 * through OnChangeActiveStateOfStaticObject(true) or a rebuild.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A decor object with one look: a copy of its template, and a state animation while a task clip plays.</summary>
public class StaticRenderBehaviour : LookRenderBehaviour
{
    public StaticRenderBehaviourData staticElementData = new();
    public SceneObject? instantiatedObject;

    public StaticRenderBehaviour()
    {
        renderBehaviourType = RenderBehaviourType.STATIC;
    }

    public override void OnInitRenderBehaviour(MapRenderObject mapRenderObject)
    {
        myMapRenderObject = mapRenderObject;
        OnMapRenderElementInit();
    }

    /// <summary>Builds the look afresh.</summary>
    public void OnMapRenderElementInit()
    {
        // A refresh after a task can init an object that is already built, so the earlier copy
        // goes first; null is skipped.
        DestroyObject(instantiatedObject);
        instantiatedObject = Create(staticElementData.staticObjectPrefab, instantiateParent);
    }

    public override void OnResetRenderBehaviour()
    {
        DestroyObject(instantiatedObject);
        instantiatedObject = null;
        OnDestroyAnimation();
    }

    public override Transform? GetPosition() => instantiateParent;

    public void OnChangeActiveStateOfStaticObject(bool state)
    {
        if (instantiatedObject.IsAlive())
        {
            instantiatedObject!.SetActive(state);
        }
    }

    public void OnInitStateAnimation()
    {
        OnChangeActiveStateOfStaticObject(false);
        BuildStateAnimation(staticElementData.objectAnimationPrefab);
    }
}
