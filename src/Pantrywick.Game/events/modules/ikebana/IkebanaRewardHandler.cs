using Brask.RewardSystem;
using Pantrywick.Engine.Core;

namespace Brask.IkebanaEvent;

/// <summary>The hook through which the host grants a claimed card's rewards.</summary>
public static class IkebanaRewardHandler
{
    static IkebanaRewardHandler()
    {
        Runtime.RegisterResetHook(() => OnRewardClaiamed = null);
    }

    public static Action<List<RewardData>>? OnRewardClaiamed { get; set; }
}
