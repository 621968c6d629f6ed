using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The open map as the daily features see it: what the store sees of it, and the panels a daily flow passes
/// through (the reward box, the pre-level popup, the to-do list, the daily task popup, the road, the missions'
/// chest). The map fills <see cref="DailyMap.Current"/> with one while it is up; outside the map there is none.
/// </summary>
public interface IDailyMap : IStoreMap
{
    /// <summary>The shared reward-box popup.</summary>
    CommonChestAnimationView? RewardBox { get; }

    PreLevelView? PreLevel { get; }

    ToDoTaskView? ToDoPanel { get; }

    RewardRoadView? RewardRoad { get; }

    DailyMissionChestAnimationView? MissionChest { get; }

    /// <summary>The home view's own Upgrade button: the home view makes way and comes back when the shop closes; false without a home view.</summary>
    bool OpenUpgradeShopFromHome();
}

/// <summary>The daily features' hook for the open map; filled by the map's panel registry while it is the live one.</summary>
public static class DailyMap
{
    static DailyMap()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    public static IDailyMap? Current { get; set; }
}
