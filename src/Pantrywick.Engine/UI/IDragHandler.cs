/*
 * Reports pointer movement during a drag; InputField extends its selection.
 */
namespace Pantrywick.Engine.UI;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
