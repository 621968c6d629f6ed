using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Plays the button click whenever its object is clicked.</summary>
public sealed class ButtonSound : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => SoundManager.Instance?.PlayButtonClickSFX();
}
