using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Hands a tap on the lesson's touch blocker to the overlay as a background tap.</summary>
public class TutorialBackgroundTap : Behaviour, IPointerClickHandler
{
    public TutorialView? view;

    public void OnPointerClick(PointerEventData eventData) => view?.OnBgClick();
}
