using System.Globalization;
using Pantrywick.Engine.Localization;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The device-language event and the day, retention and previous-session events of a session start.</summary>
public sealed partial class AnalyticsManager
{
    public const string LanguageEventStateKey = "LanguageEventState";

    /// <summary>Session-length buckets in minutes, in ascending order.</summary>
    public List<string> sessionLengthBuckets = new() { "1", "3", "5", "10", "15", "20", "30" };

    /// <summary>The retention milestone, "Retained_" followed by the calendar-day count.</summary>
    public static void Log_Retained(string eventName) => SendFirst(eventName, Params());

    /// <summary>The day that has just ended: its day number and the levels won on it.</summary>
    public static void LogLevelsCompletedInDay()
    {
        var session = DataManager.Instance?.sessionData;
        if (session == null)
        {
            return;
        }

        Send(
            "LevelsCompletedInDay",
            Params(("UserDayCount", Text(session.userDayCount)), ("LevelsCompletedInDay", Text(session.currentDayCompletedLevels))),
            "D" + Text(session.userDayCount),
            Text(session.currentDayCompletedLevels));
    }

    /// <summary>The counters of the session that ended, sent when the next one starts, in this order.</summary>
    public static void LogLastSessionEvents()
    {
        LogLastSessionNumber();
        LogLevelsCompletedInSession();
        LogTasksCompletedInSession();
        LogRewardedAdsWatchedInSession();
        LogLastSessionLength();
        LogIAPInSession();
        LogLastSessionMaxLevel();
    }

    public static void LogLastSessionNumber() => SendSessionValue("LastSessionNumber", "LastSession", s => Text(s.sessionNumber));

    public static void LogLevelsCompletedInSession() => SendSessionValue("LevelsCompletedInSession", "LevelsCompleted", s => Text(s.levelsCompletedInSession));

    public static void LogTasksCompletedInSession() => SendSessionValue("TasksCompletedInSession", "TasksCompleted", s => Text(s.tasksCompletedInSession));

    public static void LogRewardedAdsWatchedInSession() => SendSessionValue("RewardedAdsWatchedInSession", "RewardedAdsWatched", s => Text(s.rewardedAdsWatchedInSession));

    public static void LogLastSessionLength() =>
        SendSessionValue("LastSessionLength", "SessionLength", s => Instance?.GetSessionLenghtBucket(s.sessionLength) ?? Text(s.sessionLength));

    public static void LogIAPInSession() => SendSessionValue("IAPInSession", "IAPs", s => Text(s.countOfIapInSession));

    public static void LogLastSessionMaxLevel() => SendSessionValue("LastSessionMaxLevel", "MaxLevelCompleted", s => Text(s.lastLevelCompletedInSession));

    /// <summary>The first bucket b with <paramref name="time"/> at most b minutes; "MoreThan" and the last bucket above them all.</summary>
    public string GetSessionLenghtBucket(double time)
    {
        foreach (var bucket in sessionLengthBuckets)
        {
            if (double.TryParse(bucket, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) && time <= minutes * 60d)
            {
                return bucket;
            }
        }

        return "MoreThan" + (sessionLengthBuckets.Count > 0 ? sessionLengthBuckets[^1] : string.Empty);
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>One counter of the ended session: the key and value to the first service, "key-value" as the design part.</summary>
    private static void SendSessionValue(string eventName, string key, Func<SessionData, string> value)
    {
        var session = DataManager.Instance?.sessionData;
        if (session != null)
        {
            Send(eventName, Params((key, value(session))), key + "-" + value(session));
        }
    }
}
