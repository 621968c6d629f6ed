using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A theme's rewarded ad pays out only while the theme panel is still open on the map.</summary>
public sealed class MetaTaskAdShowConditionObject : BaseConditionObject
{
    public override bool IsConditionPassed() =>
        MapSceneUIManager.Instance?.panelRenderElementChangeView is { } panel && panel.IsAlive() && panel.SceneObject.ActiveInHierarchy;
}
