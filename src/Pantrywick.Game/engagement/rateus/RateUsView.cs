namespace QuarnProj;

/// <summary>
/// The rate-us popup: five stars opens the game's store page, a complaint a mail to the support address. The
/// action it was shown with records the feedback; shown without one (from the settings), it records nothing.
/// </summary>
public class RateUsView : PopUpView
{
    public const string TitleText = "Enjoying Pantrywick?";
    public const string QuestionText = "Tell us how we are doing!";
    public const string FiveStarText = "Rate 5 Stars";
    public const string ComplainText = "Something Is Wrong";

    /// <summary>Runs when the player gives feedback, for this showing only.</summary>
    public Action? actionToCallOnFeedback;

    public RateUsView()
    {
        isAddPopUp = true;
        setDefaultScale = true;
    }

    public override void ShowView()
    {
        actionToCallOnFeedback = null;
        base.ShowView();
        AnalyticsManager.LogRateusShown();
    }

    public void ShowViewWithAction(Action? action)
    {
        ShowView();
        actionToCallOnFeedback = action;
    }

    public void OnButtonClick_Close() => HideView();

    public void OnButtonClick_5_Star()
    {
        AnalyticsManager.LogRateusFiveStar();
        LinkOpener.Open(DataManager.Instance?.gameData?.gamePlayStoreLink, "store page");
        OnRateUsFeedback();
    }

    public void OnButtonClick_Complain()
    {
        AnalyticsManager.LogRateusComplain();
        LinkOpener.OpenMail(DataManager.Instance?.gameData?.complainMailLink, "complaint mail");
        OnRateUsFeedback();
    }

    public void OnRateUsFeedback() => actionToCallOnFeedback?.Invoke();
}
