/*
 * Lets a component react when a pointer drag on it starts.
 */
namespace Pantrywick.Engine.UI;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
