using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One tab of the edit popup: its active and inactive looks; only an inactive tab can be tapped.</summary>
public class PlayerProfileEditViewTab : Behaviour
{
    public SceneObject? activateParent;
    public SceneObject? deactivateParent;
    public Button? tapButton;

    public void SetTabState(bool state)
    {
        activateParent?.SetActive(state);
        deactivateParent?.SetActive(!state);
        if (tapButton != null)
        {
            tapButton.Interactable = !state;
        }
    }

    public void ResetTab()
    {
        activateParent?.SetActive(false);
        deactivateParent?.SetActive(false);
        if (tapButton != null)
        {
            tapButton.Interactable = false;
        }
    }
}
