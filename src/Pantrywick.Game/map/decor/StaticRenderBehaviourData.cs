/*
 * Templates for a static object's look and its state animation; a null one builds nothing.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

public class StaticRenderBehaviourData
{
    public Template? staticObjectPrefab;
    public Template? objectAnimationPrefab;
}
