using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The heroine's speech bubble on the map canvas, kept over her by its follower; a tap brings the camera to her.</summary>
public class MapRaruDialogueView : BaseView
{
    public Text? dialogueText;
    public CanvasFollowObject? canvasFollowObject;
    public SceneObject? dialogueBubbleObject;
    public Button? dialogueTapButton;

    public void Init()
    {
        canvasFollowObject?.Init();
        ShowView();
    }

    public void ShowDialogue(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (dialogueText != null)
        {
            dialogueText.Value = text;
        }

        dialogueBubbleObject?.SetActive(true);
    }

    public void HideDialogue() => dialogueBubbleObject?.SetActive(false);

    public void OnButtonClick_DialogueView() => canvasFollowObject?.OnTapDialogueView();

    public bool IsDialogueShown => dialogueBubbleObject != null && dialogueBubbleObject.ActiveSelf && SceneObject.ActiveInHierarchy;
}
