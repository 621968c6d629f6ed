namespace QuarnProj;

/// <summary>The shared lesson overlay on the common canvas: it holds the record shown and the circle's tap action.</summary>
public class TutorialView : BaseView
{
    public TutorialViewData? data;
    public Action? actionCircleClick;

    /// <summary>Shows the record; a second call while shown re-lays it out with the new one.</summary>
    public void ShowView(TutorialViewData data, Action? actionCircleClick)
    {
        this.data = data;
        this.actionCircleClick = actionCircleClick;
        SceneObject.SetActive(true);
    }

    /// <summary>The back key never closes the overlay.</summary>
    public override void OnBackButtonPressed()
    {
    }

    public void OnCircleClick() => actionCircleClick?.Invoke();
}
