namespace Brask.DailyMission;

/// <summary>A map element that shows what a level added: the caller asks whether to, starts it and waits for <see cref="IsComplete"/>.</summary>
public interface IRewardFeedBack
{
    bool IsComplete { get; set; }

    bool CanShowFeedback();

    void ShowFeedback();

    void HideFeedback();
}
