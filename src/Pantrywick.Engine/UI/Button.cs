namespace Pantrywick.Engine.UI;

/// <summary>A selectable that runs its click listeners when pressed and released over it, the press begun and ended while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (TakePress())
        {
            Press();
        }
    }

    /// <summary>Clicks the button as the pointer would (nothing while it is not interactable or not active).</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
