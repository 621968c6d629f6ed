/*
 * Tells a component that the pointer has come over it.
 */
namespace Pantrywick.Engine.UI;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
