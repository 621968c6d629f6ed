namespace Pantrywick.Engine.UI;

/// <summary>A layout controller that places its children; a layout root is the top-most group of a chain.</summary>
public interface ILayoutGroup : ILayoutController
{
}
