/*
 * Drives the reward storage through RewardHandler's delegates and listens for changes to one
 * currency id from Start to OnDestroy, so the id must be set before Start and stay the same for
 * the deregistration to match.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using RewardDataManager = Brask.RewardSystem.DataManager;

namespace Brask.Core.Demo;

/// <summary>The reward-storage demo: D takes 20 of its currency (the module decides what a short count does), E logs the count.</summary>
public sealed class RewardItemDemo : Behaviour
{
    public const int Subtract = 20;

    public int value;
    public RewardName _myCurrency = new();

    protected override void Start() => RewardDataManager.RegisterOnRewardItemChange(_myCurrency.id, OnTicketChange);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.D))
        {
            RewardHandler.SubtractRewardToPlayerData?.Invoke(_myCurrency.id, Subtract);
        }

        if (Input.GetKeyDown(Key.E))
        {
            // Logs 0 when no handler is attached to the delegate, so a 0 here does not prove the
            // currency is empty.
            Log.Info($"{_myCurrency.id} {RewardHandler.GetRewardValue?.Invoke(_myCurrency) ?? 0}");
        }
    }

    protected override void OnDestroy() => RewardDataManager.DeregisterOnRewardItemChange(_myCurrency.id, OnTicketChange);

    public void OnTicketChange(int changedValue)
    {
        Log.Info("Changed value" + changedValue);
        // Asks the storage for the total again instead of deriving it from changedValue.
        Log.Info("Total value" + (RewardHandler.GetRewardValue?.Invoke(_myCurrency) ?? 0));
    }
}
