/*
 * Turns daily-feature and engagement moments into analytics events. The methods pair a row of
 * DailyAnalyticsEvents with the caller's values and pass them to Send, which composes the message,
 * hands it to the services the row names and then to attribution where the row asks. Keys must
 * match the row's spelling: a key the row does not use is dropped silently, and a row key that
 * neither the caller nor the common sets supply is logged as an error and sent empty. Nothing is
 * remembered between calls, so callers decide when an event is due, and two calls send two events.
 */
namespace QuarnProj;

/// <summary>The daily-feature and engagement events (rows in <see cref="DailyAnalyticsEvents"/>).</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// These texts go out as the parameter value itself, so changing one changes what is reported.
    /// The methods taking a type accept any string and do not check it against them.
    /// </summary>
    public const string RewardSelectionAd = "Ad";
    public const string RewardSelectionNormal = "Normal";

    // Daily tasks.
    public static void DailyTask_LogQuestIsEligible() => Send(DailyAnalyticsEvents.QuestIsEligible);

    /// <summary>A task got its arrival number.</summary>
    public static void DailyTask_LogQuestShown(string questID, int arrivalOrder) =>
        Send(DailyAnalyticsEvents.QuestShown, ("QuestID", questID), ("ArrivalOrder", Value(arrivalOrder)));

    /// <summary>A task is finished: sent as "QuestShown" with the completion order as third value.</summary>
    public static void DailyTask_LogQuestCompleted(string questID, int arrivalOrder, int completionOrder) =>
        Send(DailyAnalyticsEvents.QuestCompleted, ("QuestID", questID), ("ArrivalOrder", Value(arrivalOrder)), ("CompletionOrder", Value(completionOrder)));

    /// <summary>
    /// Both numbers are sent as given, without a range check: day 3 of 7 goes out as "3" and "7".
    /// </summary>
    public static void DailyTask_LogQuestFinalRewardClaimed(int rewardDay, int totalDay) =>
        Send(DailyAnalyticsEvents.QuestFinalRewardClaimed, ("RewardDay", Value(rewardDay)), ("TotalDay", Value(totalDay)));

    /// <summary>
    /// Both ids are plain strings, so swapped arguments would compile and report the swap
    /// backwards; the old id comes first.
    /// </summary>
    public static void DailyTask_LogQuestSwappedFree(string oldID, string newID) => SendSwap(DailyAnalyticsEvents.QuestSwappedFree, oldID, newID);

    /// <summary>
    /// Carries the old id alone; the replacement is reported by the completed event.
    /// </summary>
    public static void DailyTask_LogQuestSwapAdRequested(string oldID) => Send(DailyAnalyticsEvents.QuestSwapAdRequested, ("OldQuestID", oldID));

    public static void DailyTask_LogQuestSwapAdCompleted(string oldID, string newID) => SendSwap(DailyAnalyticsEvents.QuestSwapAdCompleted, oldID, newID);

    public static void DailyTask_LogQuestSwapGemCompleted(string oldID, string newID) => SendSwap(DailyAnalyticsEvents.QuestSwapGemCompleted, oldID, newID);

    /// <summary>The day's tasks ran out: the first three task ids (empty where the list is shorter) and how many were done.</summary>
    public static void DailyTask_LogQuestTimeEnded(IReadOnlyList<string> questIDs, int questsCompletedCount)
    {
        // A null list, a short list and a null entry all give an empty text. Returning null
        // instead would make Compose leave that parameter out, so the event would lose a key.
        string Id(int i) => questIDs != null && i < questIDs.Count ? questIDs[i] ?? string.Empty : string.Empty;
        // With two ids "a" and "b", the values are "a", "b" and "". A fourth id is not sent, and
        // the count is the caller's number, not derived from the list.
        Send(
            DailyAnalyticsEvents.QuestTimeEnded,
            ("QuestID1", Id(0)),
            ("QuestID2", Id(1)),
            ("QuestID3", Id(2)),
            ("QuestsCompletedCount", Value(questsCompletedCount)));
    }

    public static void Log_DailyTaskRewardChoosePopUpShow() => Send(DailyAnalyticsEvents.DailyTaskRewardChoosePopUpShow);

    /// <summary>The daily task's reward choice: <see cref="RewardSelectionAd"/> or <see cref="RewardSelectionNormal"/>.</summary>
    public static void Log_DailyTaskRewardSelection(string type) => Send(DailyAnalyticsEvents.DailyTaskRewardSelection, ("RewardSelectionType", type));

    // Reward road.
    public static void LogRewardDellmoorOpened(int pendingRewardsCount) =>
        Send(DailyAnalyticsEvents.RewardDellmoorOpened, ("PendingRewards", Value(pendingRewardsCount)));

    /// <summary>A road reward was collected; <paramref name="rewardNo"/> is its place in the road's list, from 0.</summary>
    public static void LogRewardDellmoorRewardClaimed(int rewardNo) => Send(DailyAnalyticsEvents.RewardDellmoorRewardClaimed, ("RewardNo", Value(rewardNo)));

    public static void Log_RewardRoadRewardChoosePopUpShow() => Send(DailyAnalyticsEvents.RewardRoadRewardChoosePopUpShow);

    /// <summary>
    /// Shares its key with the daily task's choice; only the row tells the two events apart.
    /// </summary>
    public static void Log_RewardRoadRewardSelection(string type) => Send(DailyAnalyticsEvents.RewardRoadRewardSelection, ("RewardSelectionType", type));

    // Daily missions.
    public static void Log_DailyMissionRewardClaimed(string eventDay, int chestIndex) =>
        Send(DailyAnalyticsEvents.DailyMissionRewardClaimed, ("DailyMissionRewardDay", eventDay), ("DailyMissionChestIndex", Value(chestIndex)));

    /// <summary>How a mission chest was claimed: <see cref="RewardSelectionNormal"/> or <see cref="RewardSelectionAd"/>.</summary>
    public static void Log_DailyMissionRewardClaimType(string type, string eventDay, int chestIndex) =>
        Send(
            DailyAnalyticsEvents.DailyMissionRewardClaimType,
            ("DailyMissionRewardDay", eventDay),
            ("RewardClaimType", type),
            ("DailyMissionChestIndex", Value(chestIndex)));

    // Daily login reward; the day count is the cycle's day index + 1.
    public static void LogDailyRewardShown() => Send(DailyAnalyticsEvents.DailyRewardShown);

    /// <summary>Sent under the name "LogDailyRewardClaimed" itself.</summary>
    public static void LogDailyRewardClaimed(int dayCount) => Send(DailyAnalyticsEvents.DailyRewardClaimed, ("DayCount", Value(dayCount)));

    /// <summary>
    /// The number is sent unchanged, so the caller adds the 1: day index 0 must arrive here as 1.
    /// </summary>
    public static void LogDailyRewardBreak(int dayCount) => Send(DailyAnalyticsEvents.DailyRewardBreak, ("DayCount", Value(dayCount)));

    // Daily spin.
    public static void LogDailySpinOpened() => Send(DailyAnalyticsEvents.DailySpinOpened);

    public static void LogDailySpinUsedFree() => Send(DailyAnalyticsEvents.DailySpinUsedFree);

    /// <summary>
    /// The count is sent exactly, not bucketed as currency amounts can be.
    /// </summary>
    public static void LogDailySpinUsedPaid(int spinCount) => Send(DailyAnalyticsEvents.DailySpinUsedPaid, ("SpinCount", Value(spinCount)));

    public static void LogDailySpinAdClicked(int spinCount) => Send(DailyAnalyticsEvents.DailySpinAdClicked, ("SpinCount", Value(spinCount)));

    public static void LogDailySpinAdRecieved(int spinCount) => Send(DailyAnalyticsEvents.DailySpinAdRecieved, ("SpinCount", Value(spinCount)));

    // Closet, screenshots and rate-us.
    public static void LogClosetIsEligible() => Send(DailyAnalyticsEvents.ClosetIsEligible);

    /// <summary>
    /// No check for a first opening is made here; the caller must make sure of it.
    /// </summary>
    public static void LogClosetFirstOpened() => Send(DailyAnalyticsEvents.ClosetFirstOpened);

    public static void LogClosetOpened() => Send(DailyAnalyticsEvents.ClosetOpened);

    /// <summary>
    /// A null id leaves SetID out of the parameters, while a design part that uses it is filled
    /// with empty text.
    /// </summary>
    public static void LogClosetSetPurchase(string setID) => Send(DailyAnalyticsEvents.ClosetSetPurchase, ("SetID", setID));

    public static void LogClosetSetEquip(string setID) => Send(DailyAnalyticsEvents.ClosetSetEquip, ("SetID", setID));

    public static void LogClosetShare(string setID) => Send(DailyAnalyticsEvents.ClosetShare, ("SetID", setID));

    public static void LogRateusShown() => Send(DailyAnalyticsEvents.RateusShown);

    public static void LogRateusFiveStar() => Send(DailyAnalyticsEvents.RateusFiveStar);

    public static void LogRateusComplain() => Send(DailyAnalyticsEvents.RateusComplain);

    /// <summary>
    /// Keeps the two swap keys in one place, so the free, ad and gem swaps report ids alike.
    /// </summary>
    private static void SendSwap(AnalyticsEventRow row, string oldID, string newID) => Send(row, ("OldQuestID", oldID), ("NewQuestID", newID));
}
