namespace QuarnProj;

/// <summary>Every restaurant within reach is renovated: Great opens the restaurant choice.</summary>
public class GameCompleteView : PopUpView
{
    public const string TitleText = "Well Done!";
    public const string BodyText = "You have renovated every restaurant for now. More are coming soon!";
    public const string GreatText = "Great";

    public override void HideView() => base.HideView(() => MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true));

    public override void OnBackButtonPressed()
    {
        HideView();
        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
    }

    /// <summary>The restaurant choice opens when the map has one; until then the home view shows.</summary>
    public void OnButtonClick_Great()
    {
        HideView();
        var ui = MapSceneUIManager.Instance;
        if (ui?.panelWorldSelectionView is { } selection)
        {
            selection.ShowView();
        }
        else
        {
            ui?.panelHomeView?.ShowView();
        }
    }
}
