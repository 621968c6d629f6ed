/*
 * Lets a component finish its work when a drag ends.
 */
namespace Pantrywick.Engine.UI;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
