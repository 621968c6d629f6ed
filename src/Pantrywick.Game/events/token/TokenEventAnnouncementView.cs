using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token event's pre-announcement popup: a countdown to the slot about to begin. Opened once an app run by the
/// chain, and by the map button while announced; when the slot begins it closes and the running event comes onto the map.
/// </summary>
public sealed class TokenEventAnnouncementView : PopUpView
{
    public Text? timerText;
    public HomeView? homeView;

    /// <summary>Shown once in this run of the app.</summary>
    public static bool isShownPref;

    private Routine? _timer;

    static TokenEventAnnouncementView() => Runtime.RegisterResetHook(() => isShownPref = false);

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public static bool CanShowPopup() =>
        !isShownPref && Event is { } manager && manager.tokenEventConfig.IsActive && manager.IsEventUnlocked() && manager.IsInPreAnnouncementPeriod();

    public void ShowPopup()
    {
        SceneObject.SetActive(true);
        isShownPref = true;
        ShowView();
        StopRoutine(_timer);
        _timer = StartRoutine(TimerCO());
    }

    /// <summary>The "Great" button and the back key.</summary>
    public void HidePopup() => HidePopup(null);

    public override void OnBackButtonPressed() => HidePopup();

    private void HidePopup(Action? then)
    {
        StopRoutine(_timer);
        _timer = null;
        if (!SceneObject.ActiveSelf)
        {
            then?.Invoke();
            return;
        }

        HideView(() =>
        {
            homeView?.ShowView();
            then?.Invoke();
        });
    }

    /// <summary>The slot has begun: the popup closes, the calendar is read again and the event comes onto the map.</summary>
    public void OnAnnouncementTimerEnd() => HidePopup(() =>
    {
        if (Event is { } manager)
        {
            manager.ParseRemoteData();
            manager.MapInit();
        }
    });

    private IEnumerator TimerCO()
    {
        while (Event is { } manager)
        {
            var now = TimeHandler.GetNowDateTime();
            var target = TokenEventRcParser.GetLastAnnouncedStart(manager.tokenEventConfig, now);
            if (target == null)
            {
                _timer = null;
                OnAnnouncementTimerEnd();
                yield break;
            }

            UiLabel.Set(timerText, TokenEventManager.FormatRemainingTimeString(target.Value - now));
            yield return Wait.Seconds(1f);
        }
    }
}
