/*
 * Shows or hides the Ikebana frame by switching its own scene object on and off, with no animation
 * between.
 */
using Pantrywick.Engine.Core;

namespace Brask.IkebanaEvent;

/// <summary>The Ikebana screen's frame.</summary>
public sealed class IkebanaPopup : Behaviour
{
    public void ShowView() => SceneObject.SetActive(true);

    public void HideView() => SceneObject.SetActive(false);

    public void OnIkebanaButtonClick()
    {
    }

    public void OnRewardRoadTutorialButtonClick()
    {
    }
}
