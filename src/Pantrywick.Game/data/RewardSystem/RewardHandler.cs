using Pantrywick.Engine.Core;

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

    /// <summary>The hub's delegates as sources, for the storage side that fills them while it is enabled.</summary>
    public static class Sources
    {
        public static readonly EventSource<Func<RewardName, int>> GetRewardValue =
            new(h => RewardHandler.GetRewardValue += h, h => RewardHandler.GetRewardValue -= h);

        public static readonly EventSource<Action<RewardData>> AddRewardToPlayerData =
            new(h => RewardHandler.AddRewardToPlayerData += h, h => RewardHandler.AddRewardToPlayerData -= h);

        public static readonly EventSource<Action<string, int>> SubtractRewardToPlayerData =
            new(h => RewardHandler.SubtractRewardToPlayerData += h, h => RewardHandler.SubtractRewardToPlayerData -= h);
    }
}
