namespace Pantrywick.Engine.UI;

/// <summary>A component told when its object's rectangle changed size.</summary>
public interface IRectSizeListener
{
    void OnRectSizeChanged();
}
