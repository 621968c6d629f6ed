namespace Brask.RewardSystem;

/// <summary>Static hub through which reward definitions and features reach the storage side.</summary>
public static class RewardHandler
{
    static RewardHandler()
    {
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(() =>
        {
            GetRewardValue = null;
            AddRewardToPlayerData = null;
            SubtractRewardToPlayerData = null;
        });
    }

    public static Func<RewardName, int>? GetRewardValue { get; set; }

    public static Action<RewardData>? AddRewardToPlayerData { get; set; }

    public static Action<string, int>? SubtractRewardToPlayerData { get; set; }
}
