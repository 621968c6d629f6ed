namespace QuarnProj;

/// <summary>The daily login reward's state in the player record.</summary>
public class DailyRewardPlayerData
{
    /// <summary>The never-claimed date text of a new record (1 January 2000 01:01:01).</summary>
    public const string DefaultDateText = "01/01/2000 01:01:01";

    public int currentDay;
    public int lastRewardCollectedDay;

    /// <summary>Legacy claim time in game-clock seconds; 0 in current records.</summary>
    public double lastRewardCollectedTime;

    public string lastRewardCollectedDateTime = string.Empty;
    public PlayerPrefsIntList dailyRewardSelectionValues = new();
    public List<int> randomBoosterRewardCycle = new();
    public int currentReachedBoosterCycleIndex;
    public bool isResetRewardCycleSet;

    /// <summary>
    /// New-record values. The booster cycle and the day selections are drawn by the login reward from its
    /// configuration; <paramref name="randomBoosterCycle"/> is that cycle when it is known.
    /// </summary>
    public void SetInitPlayerData(IEnumerable<RewardType>? randomBoosterCycle = null)
    {
        randomBoosterRewardCycle = randomBoosterCycle?.Select(t => (int)t).ToList() ?? new List<int>();
        currentReachedBoosterCycleIndex = 0;
        lastRewardCollectedTime = 0;
        lastRewardCollectedDateTime = DefaultDateText;
        dailyRewardSelectionValues = new PlayerPrefsIntList();
        currentDay = 0;
        lastRewardCollectedDay = -1;
        isResetRewardCycleSet = true;
    }
}
