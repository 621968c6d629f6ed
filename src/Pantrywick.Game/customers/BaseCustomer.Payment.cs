namespace QuarnProj;

// Payment: booked charges, the mood tip and the like.
public partial class BaseCustomer
{
    /// <summary>Served charges plus the tip of the first table row at or below the current mood; nothing served costs nothing.</summary>
    public virtual int GetOrderCost()
    {
        var sum = GetBookedCharges();
        if (sum == 0)
        {
            return 0;
        }

        var mood = myMood?.currentMood ?? 1f;
        var row = CustomerManager.Data.customerTipInfos.Find(t => t.moodLevel <= mood);
        return row == null ? sum : SaturatingMath.Add(sum, row.tipsToGive);
    }

    /// <summary>The charges of the served slots.</summary>
    protected virtual int GetBookedCharges()
    {
        var sum = 0;
        foreach (var slot in customerFoodOrderSlots)
        {
            if (slot.orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD)
            {
                sum = SaturatingMath.Add(sum, slot.serveCharge);
            }
        }

        return sum;
    }

    /// <summary>Every slot's charge, whatever its state: for kinds that reload a slot and keep what it earned before.</summary>
    protected int GetEveryBookedCharge() => customerFoodOrderSlots.Aggregate(0, (sum, slot) => SaturatingMath.Add(sum, slot.serveCharge));

    public virtual void PayOrderCharge()
    {
        var cost = GetOrderCost();
        mySlot?.customerOrderChargeSlot?.OnPayOrderCharge(cost);
        EmptyOrderSlots();
        EventManager.RaiseOnEarnCoinFromLevels(cost);
    }

    /// <summary>
    /// For a customer still waiting when the goals are judged: its served part counts toward the coins goal,
    /// and so do coins it holds from its slot's earlier bag, which stays locked under it.
    /// </summary>
    public virtual void CollectServedOrderCoins() =>
        Goals?.AddGameoverCalculationGoalCount(SaturatingMath.Add(GetOrderCost(), previousCustomerOrderCost), LevelGoalType.COINS);

    public void CheckForServiceLike(bool isFullyServed)
    {
        var least = DataManager.Instance?.gameData?.leastMoodValueToGetLike ?? 0f;
        if (isFullyServed && myMood != null && myMood.currentMood >= least)
        {
            LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, LevelGoalType.LIKES);
            myMood.OnPlayLikeCollectAnimation();
        }
    }
}
