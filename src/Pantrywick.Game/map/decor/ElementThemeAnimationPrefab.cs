/*
 * Pairs a theme state with its animation template; a null template builds nothing.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

public class ElementThemeAnimationPrefab
{
    public DynamicRenderObjectState objectRenderState;
    public Template? mapRenderObjectAnimationPlayer;
}
