/*
 * Gives a component a call for a drag that may follow.
 */
namespace Pantrywick.Engine.UI;

public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
