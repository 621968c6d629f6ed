namespace QuarnProj;

/// <summary>Not enough stars for a task: close back to the map, or Play the next level to earn them.</summary>
public class OutOfLeavesView : PopUpView
{
    public const string TitleText = "Out of Stars";
    public const string BodyText = "Play levels to earn more stars!";
    public const string PlayText = "Play";

    public override void HideView()
    {
        TaskManager.Map?.ShowHome();
        base.HideView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Close()
    {
        TaskManager.Map?.SetMapInput(true);
        HideView();
    }

    /// <summary>Sends the player to the next level.</summary>
    public void OnButtonClick_Play()
    {
        TaskManager.Map?.SetMapInput(true);
        HideView();
        TaskManager.Map?.PlayFromHome();
    }
}
