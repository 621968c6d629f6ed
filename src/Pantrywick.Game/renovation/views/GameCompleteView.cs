namespace QuarnProj;

/// <summary>Every restaurant within reach is renovated: Great opens the restaurant choice.</summary>
public class GameCompleteView : PopUpView
{
    public const string TitleText = "Well Done!";
    public const string BodyText = "You have renovated every restaurant for now. More are coming soon!";
    public const string GreatText = "Great";

    public override void HideView() => base.HideView(() => TaskManager.Map?.SetMapInput(true));

    public override void OnBackButtonPressed()
    {
        HideView();
        TaskManager.Map?.ShowHome();
    }

    /// <summary>The restaurant choice opens when the map has one; until then the home view shows.</summary>
    public void OnButtonClick_Great()
    {
        HideView();
        TaskManager.Map?.ShowWorldChoice();
    }
}
