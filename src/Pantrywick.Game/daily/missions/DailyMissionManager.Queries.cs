using Brask.RewardSystem;

namespace Brask.DailyMission;

/// <summary>Questions about today's milestones and the day's end, for the map's mission views and the chest claim.</summary>
public sealed partial class DailyMissionManager
{
    /// <summary>Today's milestones by rising target; empty while nothing is loaded.</summary>
    public IReadOnlyList<DailyMissionEventMileStoneData> GetMileStones() =>
        CurrentActiveEvent?.dailyMissionEventMileStoneDataList ?? (IReadOnlyList<DailyMissionEventMileStoneData>)Array.Empty<DailyMissionEventMileStoneData>();

    /// <summary>The target of the last milestone, 0 without one.</summary>
    public int GetLastMileStoneTarget()
    {
        var list = _currentActiveEvent?.dailyMissionEventMileStoneDataList;
        return list is { Count: > 0 } ? list[^1].target : 0;
    }

    /// <summary>Milestone <paramref name="chestIndex"/>'s count has been reached (claimed or not).</summary>
    public bool IsMileStoneReached(int chestIndex)
    {
        var list = GetMileStones();
        return chestIndex >= 0 && chestIndex < list.Count && list[chestIndex].target <= _dailyMissionPlayerData.currentProgress;
    }

    /// <summary>Some milestone is reached and not claimed: the button's dot, the auto-open and the day's end ask this.</summary>
    public bool IsPlayerProgressEnoughToOpenChest()
    {
        var list = GetMileStones();
        for (var i = 0; i < list.Count && i < _dailyMissionPlayerData.milstoneClimedList.Count; i++)
        {
            if (list[i].target <= _dailyMissionPlayerData.currentProgress && !_dailyMissionPlayerData.milstoneClimedList[i])
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every milestone of the record is claimed (true for none).</summary>
    public bool IsAllMissionDone() => _dailyMissionPlayerData.milstoneClimedList.TrueForAll(c => c);

    public bool IsChestClaimed(int chestIndex) =>
        chestIndex >= 0 && chestIndex < _dailyMissionPlayerData.milstoneClimedList.Count && _dailyMissionPlayerData.milstoneClimedList[chestIndex];

    /// <summary>The quantity of the first normal reward of the gift box being claimed.</summary>
    public int GetNormalRewardQuantity() => FirstReward(CurrentMileStone?.rewardsDataNormal)?.quantity ?? 0;

    /// <summary>The quantity of the first ad reward of the gift box being claimed.</summary>
    public int GetAdRewardQuantity() => FirstReward(CurrentMileStone?.rewardsDataAd)?.quantity ?? 0;

    /// <summary>A new list with the first ad reward of the gift box being claimed (empty without one).</summary>
    public List<RewardData> GetAdReward() =>
        FirstReward(CurrentMileStone?.rewardsDataAd) is { } reward ? new List<RewardData> { reward } : new List<RewardData>();

    /// <summary>Walking from the last milestone down, the first target already reached; 0 when none is.</summary>
    public int GetLastReachedMileStone()
    {
        var list = _currentActiveEvent?.dailyMissionEventMileStoneDataList;
        if (list == null)
        {
            return 0;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].target <= _dailyMissionPlayerData.currentProgress)
            {
                return list[i].target;
            }
        }

        return 0;
    }

    /// <summary>The stored next UTC midnight minus now: the day's countdown (negative once it has passed).</summary>
    public TimeSpan GetRemainingTime() => _nextDateTime - UtcNow;

    private DailyMissionEventMileStoneData? CurrentMileStone
    {
        get
        {
            var list = GetMileStones();
            return _chestIndex >= 0 && _chestIndex < list.Count ? list[_chestIndex] : null;
        }
    }

    private static RewardData? FirstReward(RewardsData? bundle) =>
        bundle is { RewardDataList.Count: > 0 } ? bundle.RewardDataList[0] : null;
}
