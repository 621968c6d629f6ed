using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Plays the button click only while the game is in <see cref="sceneTypeForButton"/>.</summary>
public sealed class SpecificSceneButtonSound : Behaviour, IPointerClickHandler
{
    public SceneType sceneTypeForButton;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (SceneLoader.Instance?.sceneType == sceneTypeForButton)
        {
            SoundManager.Instance?.PlayButtonClickSFX();
        }
    }
}
