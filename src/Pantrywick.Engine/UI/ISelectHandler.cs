/*
 * Tells a component it became selected; InputField does nothing then.
 */
namespace Pantrywick.Engine.UI;

public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
