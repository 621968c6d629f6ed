/*
 * Tells a component it lost selection; InputField ends editing on it.
 */
namespace Pantrywick.Engine.UI;

public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
