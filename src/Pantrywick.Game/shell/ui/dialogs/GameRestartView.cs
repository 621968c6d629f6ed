namespace QuarnProj;

/// <summary>
/// Shown after the cloud copy of the save replaced the device's: the game must restart, so the back key
/// cannot dismiss it.
/// </summary>
public class GameRestartView : PopUpView
{
    /// <summary>Seconds between asking for the relaunch and quitting this process.</summary>
    public const float QuitDelaySeconds = 1f;

    public override void OnBackButtonPressed()
    {
    }

    public void OnButtonClick_Restart()
    {
        Utility.RestartGame();
        StartRoutine(Utility.WaitAndQuitGame(QuitDelaySeconds));
    }
}
