namespace QuarnProj;

/// <summary>
/// A waiting view that covers the screen while something runs. It is the open full-screen view while it
/// shows, so the back key stops at it and does nothing; a popup opened over it still answers the key.
/// </summary>
public class ProcessingView : BaseView
{
    public override void ShowView()
    {
        SceneObject.SetActive(true);
        AddToOpenBaseView();
    }

    public override void HideView()
    {
        SceneObject.SetActive(false);
        RemoveFromOpenBaseView();
    }

    public override void OnBackButtonPressed()
    {
    }
}
