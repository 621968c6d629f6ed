using System.Globalization;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// Play sessions and play days of this install, stored under "SessionData". Every property setter stores
/// the value and saves the whole record; the two public fields are saved with the next save.
/// </summary>
[JsonConverter(typeof(SessionDataJsonConverter))]
public class SessionData
{
    // Backing fields of the saving properties; stored under the property names only.
    internal int sessionNumber;
    internal int levelsCompletedInSession;
    internal int tasksCompletedInSession;
    internal int rewardedAdsWatchedInSession;
    internal double sessionLength;
    internal int countOfIapInSession;
    internal int lastLevelCompletedInSession;
    internal int levelsCompletedForTreasureHunt;
    internal bool isNewSession;
    internal string? lastSessionDate;
    internal int userDayCount;
    internal int currentDayCompletedLevels;
    internal int sessionCountOfDay;
    internal int playerCalanderDayCount;

    /// <summary>Local date and time of the last day change; <see cref="DateTime.MinValue"/> means never.</summary>
    public DateTime newLastSessionDate = DateTime.MinValue;

    public bool isFirstSessionForLevel;

    public int SessionNumber { get => sessionNumber; set => Set(ref sessionNumber, value); }

    public int LevelsCompletedInSession { get => levelsCompletedInSession; set => Set(ref levelsCompletedInSession, value); }

    public int TasksCompletedInSession { get => tasksCompletedInSession; set => Set(ref tasksCompletedInSession, value); }

    public int RewardedAdsWatchedInSession { get => rewardedAdsWatchedInSession; set => Set(ref rewardedAdsWatchedInSession, value); }

    public double SessionLength { get => sessionLength; set => Set(ref sessionLength, value); }

    public int CountOfIapInSession { get => countOfIapInSession; set => Set(ref countOfIapInSession, value); }

    public int LastLevelCompletedInSession { get => lastLevelCompletedInSession; set => Set(ref lastLevelCompletedInSession, value); }

    public int LevelsCompletedForTreasureHunt { get => levelsCompletedForTreasureHunt; set => Set(ref levelsCompletedForTreasureHunt, value); }

    public bool IsNewSessionForEvent { get => isNewSession; set => Set(ref isNewSession, value); }

    public string? LastSessionDate { get => lastSessionDate; set => Set(ref lastSessionDate, value); }

    public int UserDayCount { get => userDayCount; set => Set(ref userDayCount, value); }

    public int CurrentDayCompletedLevels { get => currentDayCompletedLevels; set => Set(ref currentDayCompletedLevels, value); }

    public int SessionCountOfDay { get => sessionCountOfDay; set => Set(ref sessionCountOfDay, value); }

    public int PlayerCalanderDayCount { get => playerCalanderDayCount; set => Set(ref playerCalanderDayCount, value); }

    /// <summary>The short date text of the invariant culture ("MM/dd/yyyy").</summary>
    public static string ToShortDateText(DateTime date) => date.ToString("d", CultureInfo.InvariantCulture);

    /// <summary>Fills a new record; writes the fields directly and does not save.</summary>
    public void OnInitSessionData(DateTime today)
    {
        sessionNumber = 0;
        lastSessionDate = ToShortDateText(today);
        userDayCount = 0;
        currentDayCompletedLevels = 0;
        sessionCountOfDay = 0;
        playerCalanderDayCount = 0;
    }

    /// <summary>Zeroes the in-session counters; does not save.</summary>
    public void ResetSessionData()
    {
        levelsCompletedInSession = 0;
        tasksCompletedInSession = 0;
        rewardedAdsWatchedInSession = 0;
        sessionLength = 0;
        countOfIapInSession = 0;
        lastLevelCompletedInSession = 0;
        levelsCompletedForTreasureHunt = 0;
    }

    private static void Set<T>(ref T field, T value)
    {
        field = value;
        DataManager.SaveSessionData();
    }
}
