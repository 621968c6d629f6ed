namespace QuarnProj;

/// <summary>A new account now holds this device's progress; the game restarts under it.</summary>
public sealed class FacebookNewAccountCretedView : PopUpView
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
