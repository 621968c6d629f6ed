using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Makes the renderers on this object and below it sort as one unit by the group's layer and order;
/// inside the group they sort by their own. Groups nest.
/// </summary>
public sealed class SortingGroup : SortedBehaviour
{
    internal readonly RenderEntryList Members = new();

    internal int BuildStamp { get; set; }

    protected internal override void OnEnable() => RenderSystem.Current.SortingGroupEnabled(true);

    protected internal override void OnDisable() => RenderSystem.Current.SortingGroupEnabled(false);

    /// <summary>The nearest enabled group above this one.</summary>
    internal SortingGroup? FindParentGroup()
    {
        for (var obj = SceneObject.Parent; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
                {
                    return group;
                }
            }
        }

        return null;
    }
}
