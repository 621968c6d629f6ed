using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The quit popup that the back key opens on the map's home view.</summary>
public class GameQuitView : PopUpView
{
    /// <summary>Notifications are cancelled and scheduled again from the list before the game quits.</summary>
    public void OnButtonClick_Yes()
    {
        LocalNotificationsManager.Instance?.OnResetAllNotifications();
        Platform.Current.Quit();
    }

    public void OnButtonClick_No() => HideView();
}
