namespace QuarnProj;

/// <summary>
/// The daily deals' configuration: the period in minutes from one draw to the next, the unlock level and the
/// deal slots in display order (0 tickets, 1 gems, 2 boosters, 3 outfits).
/// </summary>
public partial class DailyDealsMainDataSO
{
    public string name = "";
    public int numberOfMinutesToResetDealsIn = 1440;
    public LevelNumberData levelNumberData = new();
    public List<DailyDealsHolderSO> dailyDealsHolderSOs = new();

    /// <summary>The player's reached game-wide level is at least the unlock level's.</summary>
    public bool IsDailyDealsUnlocked =>
        Utility.GetCurrentReachedGlobalLevel() >= levelNumberData.levelNumber.GetUniqueLevelNo();

    /// <summary>A deep copy: own slots, deals, conditions and unlock level; purchasers and algorithms stay shared.</summary>
    public DailyDealsMainDataSO Clone(string copyName) => new()
    {
        name = copyName,
        numberOfMinutesToResetDealsIn = numberOfMinutesToResetDealsIn,
        levelNumberData = new LevelNumberData { levelNumber = new Level(levelNumberData.levelNumber) },
        dailyDealsHolderSOs = dailyDealsHolderSOs.Select(h => h.Clone()).ToList(),
    };
}
