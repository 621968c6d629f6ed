/*
 * Connects a seated customer to the level's stop, resume, end, goal-check and booster events. A
 * stop or an end takes away tap input, and a won or ended level also sends the customer out
 * through LeaveNow. What happens on the way depends on myCustomerState: only a waiting customer
 * has anything to pay or count.
 */
namespace QuarnProj;

// The level events a seated customer answers.
public partial class BaseCustomer
{
    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(EventManager_onStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(EventManager_onGameResume));
        Own(EventManager.Sources.onGameEnd.Subscribe(EventManager_onGameEnd));
        Own(FinalCheckSource.Subscribe(LevelGoalHandler_onPerformLevelGoalFinalCheck));
        Own(BoostersHandler.OnBoosterActivateSource.Subscribe(BoostersHandler_onBoosterActivate));
    }

    public void EventManager_onStopGame()
    {
        LoseInput();
        // Without a win the customer stays seated with its input off, so a later resume can switch
        // the button on again.
        if (!GameplayManager.CurrentGamePlayData.isWin)
        {
            return;
        }

        // The walk-in has to stop first, or it would go on moving the customer while the leaving
        // walk pulls the other way.
        if (myCustomerState == CustomerState.COMING)
        {
            StopAllRoutines();
        }
        else if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            // The leaving routine pays nothing itself, so what was served is paid here, before it
            // starts.
            PayOrderCharge();
            mySlot?.customerOrderChargeSlot?.OnOrderChargeCollectOnly();
        }

        LeaveNow();
    }

    public void EventManager_onGameEnd()
    {
        LoseInput();
        if (myCustomerState == CustomerState.COMING)
        {
            StopAllRoutines();
        }

        LeaveNow();
    }

    public void EventManager_onGameResume()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED && inputButton != null)
        {
            inputButton.isInteractable = true;
        }
    }

    public void LevelGoalHandler_onPerformLevelGoalFinalCheck()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            CollectServedOrderCoins();
        }
    }

    private void LoseInput()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED && inputButton != null)
        {
            inputButton.isInteractable = false;
        }

        playerActionMarker?.OnResetAllMarks();
    }

    private void LeaveNow()
    {
        // A customer in this state is already on its way out, and its running routine still has
        // payment and the walk to finish.
        if (myCustomerState == CustomerState.SERVED)
        {
            return;
        }

        StopRoutine(orderCo);
        orderCo = StartRoutine(OnStopGame_Coroutine());
    }
}
