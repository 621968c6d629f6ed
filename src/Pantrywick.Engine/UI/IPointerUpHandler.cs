/*
 * Tells a component that a pointer press has been released.
 */
namespace Pantrywick.Engine.UI;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
