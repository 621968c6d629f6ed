/*
 * Reports level play, from the start screen to results, second chances, boosters and lives, as
 * one-line methods that pair a row of LevelAnalyticsEvents with the values only that event carries
 * and hand both to Send. Callers pass what they alone know; the rest is read from singletons such
 * as DataManager and GameManager during the call, so an event has to be logged before the state it
 * describes moves on. LogLanguage is the one method here that stores anything, a Prefs flag that
 * stops a second send. Text and ConstraintName turn numbers and loss reasons into the strings that
 * are sent.
 */
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;
using E = QuarnProj.LevelAnalyticsEvents;

namespace QuarnProj;

/// <summary>The level family's operations: start screen and app, level results, second chances, boosters and lives.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogPlayClicked() => Send(E.PlayClicked, ("IsInternet", Platform.Current.IsNetworkReachable ? "On" : "Off"));

    /// <summary>"PlayDataLog": where the player is; the task-list details only once there are task lists and progress.</summary>
    public static void LogPlayData()
    {
        // Every step is null-conditional, so a call before the player data is loaded still sends
        // the event. The six detail values then stay null, while the two counts at the end fall
        // back to 0.
        var player = DataManager.Instance?.playerData;
        var taskLists = player?.activeTasksData?.completedTasksData;
        string? world = null, restaurant = null, level = null, unique = null, tasks = null, stars = null;
        // A non-null task list proves that activeTasksData exists, which the unguarded reads
        // inside rely on. The progress check keeps the lookup of the open level from running on an
        // empty list.
        if (player != null && taskLists is { Count: > 0 } && player.restaurantProgressDatas.Count > 0)
        {
            // The level reported is the one whose tasks are still open, which need not be the
            // furthest level reached; that one is worked out separately below.
            var open = player.GetLastUncompletedTaskRestaurantLevel();
            var current = player.activeTasksData.GetCurrentActiveTasksListData();
            world = Text(open.worldId);
            restaurant = Text(open.restaurantId);
            level = Text(open.levelNumber);
            unique = Text(Level.GetUniqueLevelNo(open));
            tasks = Text(current.totalCompletedTasks);
            stars = Text(current.totalSpentTaskPoints);
        }

        // With no player the count is null, and null > 0 is false, so the result is 0 and the
        // index from the end is never applied to a missing or empty list. Otherwise the last
        // progress entry decides.
        var reached = player?.restaurantProgressDatas.Count > 0 ? Level.GetUniqueLevelNo(player.restaurantProgressDatas[^1].currentLevel) : 0;
        Send(
            E.PlayData,
            ("CurrentUncompletedWorldNo", world),
            ("CurrentUncompletedRestaurantNo", restaurant),
            ("CurrentUncompletedLevelNo", level),
            ("CurrentUncompletedUniqueLevelNo", unique),
            ("TotalCompletedTasks", tasks),
            ("TotalSpentStars", stars),
            ("CurrentReachedGlobalLevel", Text(reached)),
            ("CompletedTasksListDataCount", Text(taskLists?.Count ?? 0)));
    }

    /// <summary>
    /// The player id becomes an empty string when there is no PlayFab manager or it has no id yet,
    /// so the event can be sent before login.
    /// </summary>
    public static void LogBuildInfo() =>
        Send(
            E.BuildInfo,
            ("BuildName", Platform.Current.ProductName),
            ("BuildPackageName", Platform.Current.AppId),
            ("BuildInstallSource", Platform.Current.InstallerPackageName),
            ("PlayerPlayfabID", PlayFabManager.Instance?.GetPlayfabUserID() ?? string.Empty));

    /// <summary>Sends "DeviceLanguage" once per install; the flag is stored even when the first service dropped the event.</summary>
    public static void LogLanguage()
    {
        // Only a stored 1 counts as sent; any other value lets the event through.
        if (Prefs.GetInt(LanguageEventStateKey) == 1)
        {
            return;
        }

        Send(E.DeviceLanguage, ("Language", Platform.Current.SystemLanguageName));
        // The flag is set after the send, so an exception thrown by Send leaves it unset and the
        // next call tries again.
        Prefs.SetInt(LanguageEventStateKey, 1);
        Prefs.Save();
    }

    public static void LogLanguageSelected(string language) => Send(E.LanguageSelected, ("Language", language));

    public static void LogCinematicsEvent() => Send(E.CinematicsWatched);

    public static void LogCinematicsSkipEvent() => Send(E.CinematicsSkipped);

    public static void LogTutorialStep(string stepName) => Send(E.TutorialStep, ("StepName", stepName));

    public static void LogLevelEntry() => Send(E.LevelEntry);

    /// <summary>The win, then the attribution level event of the game-wide level number.</summary>
    public static void LogLevelSuccessful() => Send(E.LevelSuccessful);

    /// <summary>
    /// The reason is not passed in but asked of GetFailedConstraint during the call, so log the
    /// loss while the failed level's state is still in place.
    /// </summary>
    public static void LogLevelFailed() => Send(E.LevelFailed, ("Fail Reason", GetFailedConstraint()));

    /// <summary>
    /// Extra-shift levels have their own rows. Nothing here checks which kind of level is running,
    /// so the caller has to choose the matching method.
    /// </summary>
    public static void LogLevelEntryExtraShift() => Send(E.LevelEntryExtraShift);

    public static void LogLevelSuccessfulExtraShift() => Send(E.LevelSuccessfulExtraShift);

    public static void LogLevelFailedExtraShift() => Send(E.LevelFailedExtraShift);

    public static void LogStarsOnLastLevel() => Send(E.StarsOnLastLevel);

    public static void LogRestaurantCompleteCoinRemaining() => Send(E.RestaurantCompleteCoinRemaining);

    public static void LogRestaurantCompleteGemRemaining() => Send(E.RestaurantCompleteGemRemaining);

    /// <summary>
    /// Both arguments are always needed, but the second is used only when the first is EVENT_BASED;
    /// for any other constraint it is ignored.
    /// </summary>
    public static void LogSecondChanceOpen(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(E.SecondChanceOpen, ("Constraint", ConstraintName(constraintType, eventBasedConstraintType)));

    public static void LogSecondChanceBought(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(E.SecondChanceBought, ("Constraint", ConstraintName(constraintType, eventBasedConstraintType)));

    public static void LogSecondChanceOpenExtraShift(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(E.SecondChanceOpenExtraShift, ("Constraint", ConstraintName(constraintType, eventBasedConstraintType)));

    public static void LogSecondChanceBoughtExtraShift(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        Send(E.SecondChanceBoughtExtraShift, ("Constraint", ConstraintName(constraintType, eventBasedConstraintType)));

    /// <summary>"AddCustomers" with the pack taken: "Gem2" (large offer), "Gem1" (small), "Ads", "Gem" (a broken rule).</summary>
    public static void Log_AddCustomers(string packName)
    {
        var level = GameManager.Instance?.currentLevel ?? new Level(1, 1, 1);
        // World 1, restaurant 2, level 14 gives "1-2-14"; the dashes keep it apart from world 1,
        // restaurant 21, level 4.
        Send(E.AddCustomers, ("Type", packName), ("LevelID", Text(level.worldId) + "-" + Text(level.restaurantId) + "-" + Text(level.levelNumber)));
    }

    /// <summary>
    /// The enum member's name is the value sent, so renaming a BoosterType member changes the
    /// reported data.
    /// </summary>
    public static void LogBoosterUsedPregame(BoosterType boosterType) => Send(E.BoosterUsedPregame, ("BoosterType", boosterType.ToString()));

    public static void LogBoosterUsedIngame(BoosterType boosterType) => Send(E.BoosterUsedIngame, ("BoosterType", boosterType.ToString()));

    public static void LogBoosterPurchaseShown(BoosterType boosterType) => Send(E.BoosterPurchaseShown, ("BoosterType", boosterType.ToString()));

    public static void LogBoosterPurchaseSuccess(BoosterType boosterType) => Send(E.BoosterPurchaseSuccess, ("BoosterType", boosterType.ToString()));

    public static void LogDoubleCoinsClicked() => Send(E.DoubleCoinsClicked);

    public static void LogDoubleCoinsReceived() => Send(E.DoubleCoinsReceived);

    public static void LogExtraLifeShown() => Send(E.ExtraLifeShown);

    public static void LogExtraLifeGem() => Send(E.ExtraLifeGem);

    public static void LogExtraLifeAdClick() => Send(E.ExtraLifeAdClick);

    public static void LogExtraLifeAdSuccess() => Send(E.ExtraLifeAdSuccess);

    /// <summary>The broken event rule's name for an event-based loss, else the constraint's; never "EVENT_BASED" itself when a rule is named.</summary>
    public static string ConstraintName(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        constraintType == ConstraintType.EVENT_BASED ? eventBasedConstraintType.ToString() : constraintType.ToString();

    /// <summary>
    /// The invariant culture keeps the digits and minus sign the same on every device, which
    /// matters because other methods join this text into ids.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
