namespace QuarnProj;

/// <summary>The map's popup for a tap on full lives: it offers to play instead.</summary>
public sealed class LivesFullView : PopUpView
{
    public const string TitleText = "Lives full";
    public const string MessageText = "Your lives are full. Go and cook!";

    public void OnButtonClick_Play()
    {
        HideView();
        if (GameManager.Instance?.currentMode is { modeType: ModeType.FOODTRUCK_EVENT_MODE })
        {
            // Opened from the event screen's life counter: Play is the event screen's.
            MapSceneUIManager.Instance?.panelEventScreenView?.OnButtonClick_EventPlay();
            return;
        }

        MapSceneUIManager.Instance?.panelHomeView?.OnButtonClick_Play();
    }
}
