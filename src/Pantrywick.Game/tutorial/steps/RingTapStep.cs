namespace QuarnProj;

/// <summary>
/// A step where the player rings a kitchen thing and the tap goes through to it: the thing is told to end the
/// step when its action is done (the chef has reached it), the overlay optionally hides, then the thing is tapped.
/// </summary>
public abstract class RingTapStep : TutorialStepWithView
{
    public bool isHideView;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    /// <summary>Hands <paramref name="onDone"/> to the ringed thing, to call once the tap's action is done.</summary>
    protected abstract void Arm(Action onDone);

    /// <summary>Taps the ringed thing as the player's tap would.</summary>
    protected abstract void Tap();

    private void OnTap()
    {
        Arm(OnStepComplete);
        if (isHideView)
        {
            StepOverlay.Hide();
        }

        Tap();
    }
}
