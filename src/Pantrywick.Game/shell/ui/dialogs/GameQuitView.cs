using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The quit popup that the back key opens on the map's home view.</summary>
public class GameQuitView : PopUpView
{
    /// <summary>
    /// Runs just before the game quits; the local notifications service sets it to cancel every scheduled
    /// notification and schedule the list again.
    /// </summary>
    public static Action? onBeforeQuit;

    static GameQuitView()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(() => onBeforeQuit = null);
    }

    public void OnButtonClick_Yes()
    {
        onBeforeQuit?.Invoke();
        Platform.Current.Quit();
    }

    public void OnButtonClick_No() => HideView();
}
