namespace Pantrywick.Engine.UI;

/// <summary>Something that sets rectangles: layout groups (their children) and size fitters (their own).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
