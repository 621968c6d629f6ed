using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>The start screen's and the language list's events.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>The product name reported as "BuildName"; the desktop build has no store listing of its own.</summary>
    public const string ProductName = "Pantrywick";

    /// <summary>The desktop build is installed from its own archive, not through a store's installer.</summary>
    public const string InstallSource = "direct";

    public static void LogPlayClicked()
    {
        var internet = Platform.Current.IsNetworkReachable ? "On" : "Off";
        Send("PlayClicked", Params(("IsInternet", internet)), "IsInternet" + internet);
    }

    /// <summary>"PlayDataLog": where the player is; the task-list details only once there are task lists and progress.</summary>
    public static void LogPlayData()
    {
        var data = new Dictionary<string, string>();
        var player = DataManager.Instance?.playerData;
        var taskLists = player?.activeTasksData?.completedTasksData;
        if (player != null && taskLists is { Count: > 0 } && player.restaurantProgressDatas.Count > 0)
        {
            var list = taskLists.Find(t => !t.AreAllTaskCompleted()) ?? taskLists[^1];
            var level = player.GetProgressData(list.taskListWorldId, list.taskListRestaurantId)?.currentLevel;
            var current = taskLists[^1];
            if (level != null)
            {
                data["CurrentUncompletedWorldNo"] = Text(level.worldId);
                data["CurrentUncompletedRestaurantNo"] = Text(level.restaurantId);
                data["CurrentUncompletedLevelNo"] = Text(level.levelNumber);
                data["CurrentUncompletedUniqueLevelNo"] = Text(UniqueLevelNo(level));
            }

            data["TotalCompletedTasks"] = Text(current.totalCompletedTasks);
            data["TotalSpentStars"] = Text(current.totalSpentTaskPoints);
        }

        data["CurrentReachedGlobalLevel"] = Text(UniqueLevelNo(player?.GetLastProgressData()?.currentLevel));
        data["CompletedTasksListDataCount"] = Text(taskLists?.Count ?? 0);
        SendFirst("PlayDataLog", data);
    }

    public static void LogBuildInfo() =>
        Send(
            "BuildInfoLog",
            Params(("BuildName", ProductName), ("BuildPackageName", Platform.Current.AppId), ("BuildInstallSource", InstallSource), ("PlayerPlayfabID", string.Empty)),
            "BuildName-" + ProductName,
            "BuildPackageName-" + Platform.Current.AppId,
            "BuildInstallSource-" + InstallSource);

    public static void LogLanguageSelected(string language) => Send("LanguageSelected", Params(("Language", language)), language);

    private static int UniqueLevelNo(Level? level) =>
        level == null ? 0 : GameInfoManager.Instance?.GetGlobalLevelNumber(level) ?? 0;

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
