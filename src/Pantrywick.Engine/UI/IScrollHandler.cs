/*
 * Hands scroll input to a component through the pointer data.
 */
namespace Pantrywick.Engine.UI;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
