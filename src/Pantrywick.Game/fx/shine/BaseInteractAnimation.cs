using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Base of the tap reactions; the base reaction does nothing.</summary>
public class BaseInteractAnimation : Behaviour, IPointerClickHandler
{
    public virtual void OnPointerClick(PointerEventData eventData)
    {
    }
}
