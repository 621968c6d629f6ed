using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The hunt's button on the map's home view: the day's countdown and a dot while cards remain; opens the popup.</summary>
public sealed class TreasureHuntButton : Behaviour
{
    public SceneObject? _notificationGO;
    public RemainingTimerClock? _remainingTimer;
    public TreasureHuntPopup? popup;

    private TreasureHuntHandler? Hunt => popup?.handler;

    public void Init() => SceneObject.SetActive(Hunt?.IsEventRunning == true);

    /// <summary>The countdown to the end of the hunt day, which runs <paramref name="endAction"/>; it starts as the button shows.</summary>
    public void SetTimer(Action? endAction)
    {
        var active = SceneObject.ActiveSelf;
        SceneObject.SetActive(false);
        if (Hunt is { } handler)
        {
            _remainingTimer?.SetEndTimeForTimerDisable(handler.GetEndTime(), endAction);
            SetNotificationIconVisibility(!handler.IsAllRewardClaimInCurrentSet());
        }

        SceneObject.SetActive(active || Hunt?.IsEventRunning == true);
    }

    public void SetNotificationIconVisibility(bool visible) => _notificationGO?.SetActive(visible);

    public void OnButtonClick()
    {
        popup?.ShowView();
        popup?.homeView?.HideView();
    }
}
