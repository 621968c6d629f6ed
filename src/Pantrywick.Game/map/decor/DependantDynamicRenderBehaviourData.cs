namespace QuarnProj;

/// <summary>A themed object that shows the saved theme of another decor object.</summary>
public class DependantDynamicRenderBehaviourData : DynamicRenderBehaviourData
{
    public MapRenderObjectData? targetMapRenderData;
}
