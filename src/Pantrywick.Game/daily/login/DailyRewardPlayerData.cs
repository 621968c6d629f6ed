using System.Globalization;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// The daily login reward's state in the player record. The last claim is kept as local date text
/// (<see cref="DateTextFormat"/>); the day choices and drawn quantities are kept in <see cref="dailyRewardSelectionValues"/>.
/// </summary>
public class DailyRewardPlayerData
{
    public const string DateTextFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The never-claimed date text of a new record (1 January 2000 01:01:01).</summary>
    public static readonly string DefaultDateText = ToDateText(Utility.GetDefaultTime());

    [ThreadStatic]
    private static DailyRewardPlayerData? _initialising;

    public int currentDay;
    public int lastRewardCollectedDay;

    /// <summary>Legacy claim time in game-clock seconds; 0 in current records.</summary>
    public double lastRewardCollectedTime;

    public string lastRewardCollectedDateTime = string.Empty;
    public PlayerPrefsIntList dailyRewardSelectionValues = new();
    public List<int> randomBoosterRewardCycle = new();
    public int currentReachedBoosterCycleIndex;
    public bool isResetRewardCycleSet;

    /// <summary>The record that day choices read and write: one being filled as new, else the live save's.</summary>
    [JsonIgnore]
    public static DailyRewardPlayerData? Current => _initialising ?? DataManager.Instance?.playerData?.dailyRewardPlayerData;

    [JsonIgnore]
    public static PlayerPrefsIntList? Selections => Current?.dailyRewardSelectionValues;

    public static string ToDateText(DateTime dateTime) => dateTime.ToString(DateTextFormat, CultureInfo.InvariantCulture);

    /// <summary>New-record values: a fresh booster cycle and, when the login reward runs, every day's picks drawn.</summary>
    public void SetInitPlayerData()
    {
        var previous = _initialising;
        _initialising = this;
        try
        {
            GenerateNewRandomCycle();
            lastRewardCollectedTime = 0;
            lastRewardCollectedDateTime = DefaultDateText;
            dailyRewardSelectionValues = new PlayerPrefsIntList();
            currentDay = 0;
            lastRewardCollectedDay = -1;
            isResetRewardCycleSet = true;
            DailyRewardManager.Instance?.ResetDailyRewardData();
        }
        finally
        {
            _initialising = previous;
        }
    }

    /// <summary>
    /// The claim time as date text. An empty text is a legacy record on the game clock, read relative to now
    /// (or as never set when the device restarted since); the derived text is not stored.
    /// </summary>
    public string GetLastRewardCollectedDataTime()
    {
        if (!string.IsNullOrEmpty(lastRewardCollectedDateTime))
        {
            return lastRewardCollectedDateTime;
        }

        var elapsed = TimeHandler.GetNowTickTime() - lastRewardCollectedTime;
        lastRewardCollectedTime = 0;
        return ToDateText(elapsed < 0 ? TimeHandler.GetInitialTime() : TimeHandler.GetNowDateTime().AddSeconds(-elapsed));
    }

    public void SetLastRewardCollectedDateTime(string str) => lastRewardCollectedDateTime = str;

    /// <summary>True when the stored claim text is empty (legacy) or reads as a date.</summary>
    public bool HasReadableClaimDate() =>
        string.IsNullOrEmpty(lastRewardCollectedDateTime) ||
        DateTime.TryParse(lastRewardCollectedDateTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>The configured booster rows in a shuffled order, from position 0.</summary>
    public void GenerateNewRandomCycle()
    {
        currentReachedBoosterCycleIndex = 0;
        var rows = DailyRewardManager.Instance?.dailyRewardDataSO?.dailyRewardBoosterCountDatas;
        if (rows == null || rows.Count == 0)
        {
            randomBoosterRewardCycle = new List<int>();
            return;
        }

        var indexes = Enumerable.Range(0, rows.Count).ToList();
        Utility.Shuffle(indexes);
        randomBoosterRewardCycle = indexes.Select(i => (int)rows[i].boosterType).ToList();
    }

    /// <summary>The next booster of the cycle; a new cycle is drawn as soon as this one is used up.</summary>
    public RewardType GetRandomBoosterFromCycle()
    {
        if (currentReachedBoosterCycleIndex >= randomBoosterRewardCycle.Count)
        {
            GenerateNewRandomCycle();
        }

        if (randomBoosterRewardCycle.Count == 0)
        {
            Pantrywick.Engine.Diagnostics.Log.Error("Daily login reward: no booster rows are configured; a random booster gives a lollipop");
            return RewardType.LOLIPOP;
        }

        var booster = (RewardType)randomBoosterRewardCycle[currentReachedBoosterCycleIndex];
        currentReachedBoosterCycleIndex++;
        if (currentReachedBoosterCycleIndex >= randomBoosterRewardCycle.Count)
        {
            GenerateNewRandomCycle();
        }

        return booster;
    }
}
