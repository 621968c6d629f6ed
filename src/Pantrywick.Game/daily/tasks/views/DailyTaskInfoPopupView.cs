/*
 * Shows the rules popup and holds it open until its opening clip has had time to play. ShowView
 * shuts both ways out, the continue button and the back key, then starts a delayed callback that
 * opens them together; each handler checks its own gate before calling HideView.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The daily tasks' rules, over the task popup (which hands it the back key): it may be closed once its opening
/// animation has played.
/// </summary>
public class DailyTaskInfoPopupView : BaseView
{
    public Animator? animator;
    public string animID = string.Empty;
    public Button? buttonTapOnContinue;
    /// <summary>
    /// True while the back key may close the popup; it does not record a key press.
    /// </summary>
    public bool isBackButtonPressed;

    private Routine? _ready;

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        SetButtonState(false);
        isBackButtonPressed = false;
        // Stays 0 without an animator or clip name, so no clip length is waited for.
        var wait = 0f;
        if (!string.IsNullOrEmpty(animID) && animator != null)
        {
            animator.Play(animID, 0, 0f);
            wait = Utility.GetClipRunTimeFromAnimator(animator, animID);
        }

        // A callback left from an earlier showing would open both gates before the restarted clip
        // ends.
        if (_ready != null)
        {
            StopRoutine(_ready);
        }

        _ready = StartRoutine(Utility.WaitAndCall(wait, () =>
        {
            _ready = null;
            SetButtonState(true);
            isBackButtonPressed = true;
        }));
    }

    public override void OnBackButtonPressed()
    {
        if (isBackButtonPressed)
        {
            HideView();
        }
    }

    public void OnButtonClick_TapOnContinue()
    {
        if (buttonTapOnContinue == null || buttonTapOnContinue.Interactable)
        {
            HideView();
        }
    }

    public void SetButtonState(bool state)
    {
        if (buttonTapOnContinue != null)
        {
            buttonTapOnContinue.Interactable = state;
        }
    }
}
