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
            // The weekly event's screen presses its own Play once it exists.
            return;
        }

        MapSceneUIManager.Instance?.panelHomeView?.OnButtonClick_Play();
    }
}
