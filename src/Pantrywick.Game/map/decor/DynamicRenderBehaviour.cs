namespace QuarnProj;

/// <summary>A themeable decor object: the theme a new area record starts it at.</summary>
public class DynamicRenderBehaviour : BaseRenderBehaviour
{
    public DynamicRenderObjectState defaultDynamicRenderObjectState = DynamicRenderObjectState.THEME_1;
}
