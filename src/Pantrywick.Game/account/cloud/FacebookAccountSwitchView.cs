namespace QuarnProj;

/// <summary>Another account's progress was restored onto this device: the game restarts with it.</summary>
public sealed class FacebookAccountSwitchView : PopUpView
{
    public override void OnBackButtonPressed()
    {
    }

    public void OnButtonClick_Continue()
    {
        Utility.RestartGame();
        StartRoutine(Utility.WaitAndQuitGame(1f));
    }
}
