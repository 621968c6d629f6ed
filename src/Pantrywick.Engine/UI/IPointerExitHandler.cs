/*
 * Tells a component that the pointer has left it again.
 */
namespace Pantrywick.Engine.UI;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
