using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The one rule of the ad show conditions: a view counts as open while it and all its parents are active.</summary>
public static class AdShowCondition
{
    public static bool IsOpen(Behaviour? view) => view.IsAlive() && view!.SceneObject.ActiveInHierarchy;
}
