/*
 * Reports a click to a component, with its pointer data.
 */
namespace Pantrywick.Engine.UI;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
