using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The quit popup that the back key opens on the map's home view.</summary>
public class GameQuitView : PopUpView
{
    /// <summary>
    /// The game's one way to quit: notifications are cancelled and scheduled again from the list, then the host is
    /// asked to end (it sends the quit to every component and writes the save). The desktop's end-of-session
    /// signals take the same path.
    /// </summary>
    public static void QuitGame()
    {
        LocalNotificationsManager.Instance?.OnResetAllNotifications();
        Platform.Current.Quit();
    }

    public void OnButtonClick_Yes() => QuitGame();

    public void OnButtonClick_No() => HideView();
}
