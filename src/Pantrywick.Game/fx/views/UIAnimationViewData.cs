namespace QuarnProj;

/// <summary>One member of a <see cref="UIAnimationViewGroup"/>: the element and its wait from the group's start.</summary>
public class UIAnimationViewData
{
    public UIAnimationView? uiAnimationView;

    /// <summary>Real seconds from the group's start to the member's start.</summary>
    public float waitTime;

    public UIAnimationViewData()
    {
    }

    public UIAnimationViewData(UIAnimationView view, float waitTime)
    {
        uiAnimationView = view;
        this.waitTime = waitTime;
    }
}
