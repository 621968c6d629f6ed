namespace QuarnProj;

/// <summary>Thaws one customer's patience; its next order starts full.</summary>
public class UnPauseCustomerStep : TutorialStep
{
    public CustomerSlot? customerSlot;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        customerSlot?.customer?.myMood?.SetMoodFallPause(false, 1f);
        OnStepComplete();
    }
}
