using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A theme's preview picture for the theme panel.</summary>
public class ElementTheme
{
    public DynamicRenderObjectState elementState;
    public Sprite? elementSprite;
}
