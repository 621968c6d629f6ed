using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token event's intro popup: what the event is and how long it runs, with Play into the board. The chain opens
/// it on the first map visit of a session while the event runs, and whenever the player stands one level before it opens.
/// </summary>
public sealed class TokenEventIntroView : PopUpView
{
    /// <summary>Real seconds the closing animation plays before the popup hides.</summary>
    public const float CloseDelay = 0.5f;

    public Text? timerText;
    public Animator? introPopUpAnimator;
    public string hideAnimationString = "Hide";
    public bool isShownPref;
    public HomeView? homeView;

    private bool _closing;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public static bool CanShowPopup()
    {
        if (Event is not { } manager || !manager.IsEventActive() || !manager.IsEventUnlocked())
        {
            return false;
        }

        if (DataManager.Instance?.sessionData is { IsNewSessionForEvent: true })
        {
            return true;
        }

        var opens = manager.tokenEventConfig.opensAtLevel;
        var before = new Level(opens.worldId, opens.restaurantId, opens.levelNumber - 1);
        return TokenEventManager.ProgressLevel() is { } progress && Utility.CompareLevel(progress, before) == CompareLevelResult.Equal;
    }

    public void ShowPopup()
    {
        _closing = false;
        SceneObject.SetActive(true);
        isShownPref = true;
        ShowView();
        if (Event is { } manager)
        {
            SetTimerText(TokenEventManager.FormatRemainingTimeString(manager.tokenEventConfig.endDate - TimeHandler.GetNowDateTime()));
        }
    }

    public void OnPlay()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        AnalyticsManager.Log_TokenEventIntroPopup();
        if (TokenEventManager.LoadBoardScene(true))
        {
            HideView();
        }
        else
        {
            HidePopup();
        }
    }

    /// <summary>The close button and the back key: the closing animation, then the hide.</summary>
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

    public void HidePopup() => HideView(() => homeView?.ShowView());

    public void OpenLevelPopupAtPlayerLevel() => HideView();

    public void SetTimerText(string text)
    {
        if (SceneObject.ActiveSelf)
        {
            UiLabel.Set(timerText, text);
        }
    }

    private IEnumerator HideAfterAnimation()
    {
        yield return Wait.RealSeconds(CloseDelay);
        HidePopup();
    }
}
