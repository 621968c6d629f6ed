namespace QuarnProj;

/// <summary>The decor-choice events of the map's theme panel: the object and option, and where the player stands.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogMetaDecorSelection(string objectId, int optionNo) => LogMetaDecor("MetaDecorSelection", objectId, optionNo);

    public static void LogMetaDecorReSelection(string objectId, int optionNo) => LogMetaDecor("MetaDecorReSelection", objectId, optionNo);

    public static void LogAdMetaTaskClicked(string objectId, int optionNo) => LogMetaDecor("AdMetaTaskClicked", objectId, optionNo);

    public static void LogAdMetaTaskReselectionClicked(string objectId, int optionNo) => LogMetaDecor("AdMetaTaskReseclectionClicked", objectId, optionNo);

    public static void LogAdMetaTaskReceived(string objectId, int optionNo) => LogMetaDecor("AdMetaTaskReceived", objectId, optionNo);

    public static void LogAdMetaTaskReselectionRecevied(string objectId, int optionNo) => LogMetaDecor("AdMetaTaskReselectionRecevied", objectId, optionNo);

    /// <summary>"ObjectId" is the id followed by the option number (left off for −1), then the current level's numbers.</summary>
    private static void LogMetaDecor(string eventName, string objectId, int optionNo)
    {
        var level = DataManager.Instance?.playerData?.GetLastProgressData()?.currentLevel ?? new Level();
        SendFirst(eventName, Params(
            ("ObjectId", optionNo == -1 ? objectId : objectId + Text(optionNo)),
            ("WorldNo", Text(level.worldId)),
            ("RestaurantNo", Text(level.restaurantId)),
            ("LevelNo", Text(level.levelNumber)),
            ("UniqueLevelNo", Text(Utility.GetGlobalLevelNumber(level)))));
    }
}
