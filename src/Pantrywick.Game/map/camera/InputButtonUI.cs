using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map's full-screen touch surface behind its panels. A press that lands on a panel's button never reaches
/// it, and a press that started here releases here, so a drag from the map never clicks a button it ends over.
/// </summary>
public class InputButtonUI : Behaviour, IPointerDownHandler, IPointerUpHandler, IScrollHandler
{
    public bool isInteractable = true;
    public UiEvent downEvent = new();
    public UiEvent upEvent = new();

    /// <summary>The wheel turned over the map (not over a panel).</summary>
    public UiEvent scrollEvent = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (isInteractable)
        {
            downEvent.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (isInteractable)
        {
            upEvent.Invoke();
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (isInteractable)
        {
            scrollEvent.Invoke();
        }
    }
}
