/*
 * Runs a two-tap lesson on one topping adder as a chain of callbacks. StartStep swaps in the
 * lesson's work time and shows the first ring, whose tap starts the adder. The adder's callback
 * then starts a timed wait that ends in the second ring, and that tap puts the old time back and
 * completes the step.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Sous-chef lesson: the chef leaves a dish at the station, the sous-chef works at the lesson's time, the chef takes it back.</summary>
public class SoueChefToppingAdderStep : TutorialStep
{
    public SoueChefToppingAdder? toppingAdder;
    public TutorialViewData tapViewData = new();
    public TutorialViewData pickViewData = new();
    public float customCookTime = 1f;
    public float cookerWaitTime;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        cookerWaitTime = toppingAdder!.waitTime;
        toppingAdder.waitTime = customCookTime;
        StepOverlay.Show(tapViewData, OnLeaveDish);
    }

    private void OnLeaveDish()
    {
        // Set before the tap, so the callback is already in place if the adder raises it during
        // the call.
        toppingAdder!.actionToPerform = OnWorkStarted;
        StepOverlay.Hide();
        toppingAdder.OnTapToAddTopping();
    }

    private void OnWorkStarted() => StartRoutine(WaitForDone());

    private IEnumerator WaitForDone()
    {
        // Still the lesson's time here, since OnPickUp restores the old one only later.
        yield return Wait.Seconds(toppingAdder!.waitTime);
        yield return null;
        StepOverlay.Show(pickViewData, OnPickUp);
    }

    private void OnPickUp()
    {
        toppingAdder!.waitTime = cookerWaitTime;
        toppingAdder.OnTapToAddTopping();
        OnStepComplete();
    }

    public override void OnStepComplete()
    {
        StepOverlay.Hide();
        base.OnStepComplete();
    }
}
