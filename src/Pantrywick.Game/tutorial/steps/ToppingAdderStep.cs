namespace QuarnProj;

/// <summary>The player rings a topping; the lesson moves on once it is on the carried dish.</summary>
public class ToppingAdderStep : RingTapStep
{
    public ToppingAdder? toppingToAdd;

    protected override void Arm(Action onDone) => toppingToAdd!.actionToPerformOnTap = onDone;

    protected override void Tap() => toppingToAdd!.OnTapAdder();
}
