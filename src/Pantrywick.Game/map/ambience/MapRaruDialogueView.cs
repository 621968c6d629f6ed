using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The heroine's speech bubble on the map canvas, kept over her by its follower; a tap brings the camera to her.
/// While a popup or a full-screen view is up the bubble is hidden and takes no taps: drawn beneath the popup's dim
/// it would still be the brightest thing beside the popup's frame, its line peeking out from behind it.
/// </summary>
public class MapRaruDialogueView : BaseView
{
    public Text? dialogueText;
    public CanvasFollowObject? canvasFollowObject;
    public SceneObject? dialogueBubbleObject;
    public Button? dialogueTapButton;

    /// <summary>The fader on the view's own object that hides the bubble while something covers the map.</summary>
    public CanvasGroup? coverGroup;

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

    /// <summary>Whether the bubble is up, not covered, and so drawn and tappable.</summary>
    public bool IsBubbleVisible => IsDialogueShown && !IsMapCovered();

    protected override void LateUpdate()
    {
        if (coverGroup == null)
        {
            return;
        }

        var covered = IsMapCovered();
        coverGroup.Alpha = covered ? 0f : 1f;
        coverGroup.BlocksRaycasts = !covered;
    }

    /// <summary>A popup on the common stack that is showing, or a registered full-screen view that is up.</summary>
    private static bool IsMapCovered()
    {
        var common = CommonUIManger.Instance;
        if (!common.IsAlive())
        {
            return false;
        }

        foreach (var popup in common!.popupsInOutFx)
        {
            if (popup.IsAlive() && popup.SceneObject.ActiveInHierarchy)
            {
                return true;
            }
        }

        var open = common.openBaseView;
        return open.IsAlive() && open!.SceneObject.ActiveInHierarchy;
    }

    public bool IsDialogueShown => dialogueBubbleObject != null && dialogueBubbleObject.ActiveSelf && SceneObject.ActiveInHierarchy;
}
