using E = QuarnProj.LevelAnalyticsEvents;

namespace QuarnProj;

/// <summary>The level family's meta-game operations: kitchen upgrades, decor theme choices and story dialogues.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogUpgradePopupOpened() => Send(E.UpgradePopupOpened);

    public static void LogUpgradeStarted(string itemId, int upgradeLevel) => Send(E.UpgradeStarted, ItemId(itemId, upgradeLevel));

    /// <summary>An upgrade applied to a component's stored state.</summary>
    public static void LogUpgradeDone(string itemId, int upgradeLevel) => Send(E.UpgradeDone, ItemId(itemId, upgradeLevel));

    public static void LogUpgradeInstantDelivery(string itemId, int upgradeLevel, int gemSpent, int remainingTimeWasInMinutes) =>
        Send(E.UpgradeInstantDelivery, ItemId(itemId, upgradeLevel), ("GemSpent", Text(gemSpent)), ("RemainingTime", Text(remainingTimeWasInMinutes)));

    public static void LogSpeedUpDeliveryClicked(string itemId, int upgradeLevel) => Send(E.SpeedUpDeliveryClicked, ItemId(itemId, upgradeLevel));

    public static void LogSpeedUpDeliveryReceived(string itemId, int upgradeLevel) => Send(E.SpeedUpDeliveryReceived, ItemId(itemId, upgradeLevel));

    public static void LogMetaDecorSelection(string taskId, int optionNo) => Send(E.MetaDecorSelection, ObjectId(taskId, optionNo));

    public static void LogMetaDecorReSelection(string taskId, int optionNo) => Send(E.MetaDecorReSelection, ObjectId(taskId, optionNo));

    public static void LogAdMetaTaskClicked(string taskId, int optionNo) => Send(E.AdMetaTaskClicked, ObjectId(taskId, optionNo));

    public static void LogAdMetaTaskReselectionClicked(string taskId, int optionNo) => Send(E.AdMetaTaskReselectionClicked, ObjectId(taskId, optionNo));

    public static void LogAdMetaTaskReceived(string taskId, int optionNo) => Send(E.AdMetaTaskReceived, ObjectId(taskId, optionNo));

    public static void LogAdMetaTaskReselectionRecevied(string taskId, int optionNo) => Send(E.AdMetaTaskReselectionRecevied, ObjectId(taskId, optionNo));

    public static void LogConversationStart(string conversationID) => Send(E.ConversationStart, ("ConversationID", conversationID));

    /// <summary><paramref name="time"/> is "GreaterThan1" or "LessThan1": whether the line came more than a second after the last tap.</summary>
    public static void LogDialogue(string conversationID, string dialogueNo, string time) =>
        Send(E.Dialogue, ("ConversationID", conversationID), ("DialogueNo", dialogueNo), ("Time", time));

    public static void LogConversationSkip(string conversationID, string dialogueNo) =>
        Send(E.ConversationSkip, ("ConversationID", conversationID), ("DialogueNo", dialogueNo));

    /// <summary>The item's title followed by its upgrade state, no separator: Oven at 3 is "Oven3".</summary>
    private static (string, string?) ItemId(string itemId, int upgradeLevel) => ("ItemId", itemId + Text(upgradeLevel));

    /// <summary>The decor object's id followed by the theme index, none for -1: T5 with 2 is "T52".</summary>
    private static (string, string?) ObjectId(string taskId, int optionNo) => ("ObjectId", optionNo == -1 ? taskId : taskId + Text(optionNo));
}
