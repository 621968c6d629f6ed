/*
 * Reports a press; InputField starts editing and places its caret.
 */
namespace Pantrywick.Engine.UI;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
