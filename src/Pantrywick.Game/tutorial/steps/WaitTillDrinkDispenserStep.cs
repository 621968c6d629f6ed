/*
 * Leads the player through taking a drink from one dispenser slot. A manual dispenser goes through
 * a ring, a run and a wait for the slot to fill, while any other kind goes straight to the pick-up
 * ring. Both paths meet in OnReady, and the pick-up tap restores the dispenser's time, taps the
 * slot and polls the chef's hands until something is there. The dispenser must be set before
 * StartStep.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Drink lesson: a manual dispenser is rung and run at the lesson's time; any dispenser then offers its slot,
/// and the lesson ends once the chef holds something.
/// </summary>
public class WaitTillDrinkDispenserStep : TutorialStep, IExtraViewDataStep
{
    public FoodDispenser? foodDispenser;
    public int dispenserIndexToPass;
    public string dispenserTapAnalyticsEventID = string.Empty;
    public TutorialViewData tapViewData = new();
    public TutorialViewData pickViewData = new();
    public float customCookTime = 0.5f;
    public float dispenserWaitTime;
    public bool isFoodPickup;

    public IEnumerable<TutorialViewData> ExtraViewDatas => new[] { tapViewData, pickViewData };

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        isFoodPickup = false;
        // Keeps the dispenser's own time so that OnPickUp can put it back.
        dispenserWaitTime = foodDispenser!.waitTime;
        foodDispenser.waitTime = customCookTime;
        if (foodDispenser.dispenserTypeByProcess == DispenserTypeByProcess.MANUAL_PROCESS)
        {
            StepOverlay.Show(tapViewData, OnDispenserTap);
        }
        else
        {
            // No tap happens on this path, yet the analytics event is still sent when an id is
            // set.
            OnDispenserTap();
        }
    }

    private void OnDispenserTap()
    {
        if (!string.IsNullOrEmpty(dispenserTapAnalyticsEventID))
        {
            AnalyticsEvent_TutorialStep(dispenserTapAnalyticsEventID);
        }

        if (foodDispenser!.dispenserTypeByProcess != DispenserTypeByProcess.MANUAL_PROCESS || foodDispenser is not ManualFoodDispenser manual)
        {
            OnReady();
            return;
        }

        manual.actionToPerform = OnRunning;
        StepOverlay.Hide();
        manual.OnTapDeviceRun(dispenserIndexToPass);
    }

    private void OnRunning() => StartRoutine(WaitForDrink());

    private IEnumerator WaitForDrink()
    {
        yield return Wait.Seconds(foodDispenser!.waitTime);
        // The time alone does not prove the drink is there, so the slot is polled each frame until
        // it is filled.
        while (Slot() is not { } slot || slot.IsEmpty())
        {
            yield return null;
        }

        OnReady();
    }

    private DeviceFoodSlot? Slot()
    {
        var slots = foodDispenser!.FoodSlots;
        // With two slots, indexes 0 and 1 give a slot, while -1 or 2 give null instead of
        // throwing.
        return dispenserIndexToPass >= 0 && dispenserIndexToPass < slots.Count ? slots[dispenserIndexToPass] : null;
    }

    private void OnReady()
    {
        Log.Info("OnCookComplete");
        StepOverlay.Show(pickViewData, OnPickUp);
    }

    private void OnPickUp()
    {
        Log.Info("OnFoodPickUp");
        // A repeated tap would otherwise start a second wait and complete the step twice.
        if (isFoodPickup)
        {
            return;
        }

        isFoodPickup = true;
        foodDispenser!.waitTime = dispenserWaitTime;
        Slot()?.OnTapSlot();
        StepOverlay.Hide();
        StartRoutine(WaitForHeldItem());
    }

    private IEnumerator WaitForHeldItem()
    {
        // Any filled slot ends the wait, whatever it holds; with no player or no slots it goes on,
        // as All is true for an empty list.
        while (GameplayManager.Instance?.player is not { } chef || chef.foodSlots.All(s => s.IsEmpty()))
        {
            yield return null;
        }

        OnStepComplete();
    }

    public override void OnStepComplete()
    {
        StepOverlay.Hide();
        base.OnStepComplete();
    }
}
