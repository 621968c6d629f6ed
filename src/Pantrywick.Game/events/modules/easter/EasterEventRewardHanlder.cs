using Brask.RewardSystem;
using Pantrywick.Engine.Core;

namespace Brask.EasterEvent;

/// <summary>The hooks through which the module tells its host of a paid milestone and of a short inventory.</summary>
public static class EasterEventRewardHanlder
{
    static EasterEventRewardHanlder()
    {
        Runtime.RegisterResetHook(() =>
        {
            OnRewardClaiamed = null;
            OnShopClick = null;
        });
    }

    public static Action<List<RewardData>>? OnRewardClaiamed { get; set; }

    public static Action? OnShopClick { get; set; }
}
