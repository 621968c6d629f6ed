using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token event's roll invitation: enough tokens for a roll, with Roll into the board. The chain opens it once a
/// map visit, in a session whose intro has already opened.
/// </summary>
public sealed class TokenEventRollView : PopUpView
{
    public Animator? introPopUpAnimator;
    public string hideAnimationString = "Hide";
    public Text? progressText;

    /// <summary>Set when shown; the view lives with the map scene, so once a map visit.</summary>
    public bool isShownPref;
    public HomeView? homeView;

    private bool _closing;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public bool CanShowPopup() =>
        !isShownPref && Event is { } manager && manager.IsEventActive() && manager.IsEventUnlocked() && manager.TokenCount >= manager.TokensPerRoll &&
        DataManager.Instance?.sessionData is not { IsNewSessionForEvent: true };

    public void ShowPopup()
    {
        _closing = false;
        if (Event is { } manager)
        {
            UiLabel.Set(progressText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", manager.TokenCount, manager.TokensPerRoll));
        }

        SceneObject.SetActive(true);
        isShownPref = true;
        ShowView();
    }

    public void OnRoll()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        AnalyticsManager.Log_TokenEventRollPopup();
        if (TokenEventManager.LoadBoardScene(false))
        {
            HideView();
        }
        else
        {
            HideView(() => homeView?.ShowView());
        }
    }

    /// <summary>The close button and the back key: the closing animation, then the hide, then the home view.</summary>
    public void OnClose()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        introPopUpAnimator?.Play(hideAnimationString);
        StartRoutine(HideAfterAnimation());
    }

    public override void OnBackButtonPressed() => OnClose();

    private IEnumerator HideAfterAnimation()
    {
        yield return Wait.RealSeconds(TokenEventIntroView.CloseDelay);
        HideView(() => homeView?.ShowView());
    }
}
