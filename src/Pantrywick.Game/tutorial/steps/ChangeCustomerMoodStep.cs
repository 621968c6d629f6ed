namespace QuarnProj;

/// <summary>Freezes or thaws one customer's patience and sets the mood its next order starts from.</summary>
public class ChangeCustomerMoodStep : TutorialStep
{
    public CustomerSlot? customerSlot;
    public bool moodStatePause;
    public float mood = 1f;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        customerSlot?.customer?.myMood?.SetMoodFallPause(moodStatePause, mood);
        OnStepComplete();
    }
}
