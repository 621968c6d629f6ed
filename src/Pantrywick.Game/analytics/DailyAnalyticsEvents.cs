/*
 * Declares, as static data, the rows that describe the daily and engagement events; nothing here
 * sends anything. A row takes two texts, the second being the event name, then the list of
 * parameter keys and last the parts of the design id, whose placeholders in braces repeat key
 * names. The private key lists at the top are shared by several rows. C# runs static field
 * initialisers in the order they are written, so a list has to stay above the rows that use it, or
 * they would receive null.
 */
namespace QuarnProj;

/// <summary>
/// The daily-feature and engagement family: daily tasks (quests), the reward road, daily missions, the daily
/// login reward, the daily spin, the closet and rate-us. A finished task is sent under "QuestShown" and the
/// login reward's claim under "LogDailyRewardClaimed": the reports are keyed by those texts. The local
/// notifications' events are built apart (<see cref="AnalyticsManager.OnNotificationRecieved"/>).
/// </summary>
[AnalyticsEventFamily("Daily")]
public static class DailyAnalyticsEvents
{
    /// <summary>
    /// For events that carry no parameters. The rows given it name no design parts either, which
    /// leaves the event name alone as the design id.
    /// </summary>
    private static readonly IReadOnlyList<string> None = Array.Empty<string>();

    /// <summary>
    /// Old id first, then new id, the same order as the parts of the three swap rows that use it.
    /// </summary>
    private static readonly IReadOnlyList<string> Swap = AnalyticsEventRow.Keys("OldQuestID", "NewQuestID");

    private static readonly IReadOnlyList<string> Selection = AnalyticsEventRow.Keys("RewardSelectionType");

    /// <summary>
    /// Shared by the claimed and the broken login reward, so both report the day under one key.
    /// </summary>
    private static readonly IReadOnlyList<string> DayCount = AnalyticsEventRow.Keys("DayCount");

    private static readonly IReadOnlyList<string> SpinCount = AnalyticsEventRow.Keys("SpinCount");

    /// <summary>
    /// Shared by the purchase, equip and share rows of the closet. Renaming the key means changing
    /// the "{SetID}" placeholder in those rows too.
    /// </summary>
    private static readonly IReadOnlyList<string> SetId = AnalyticsEventRow.Keys("SetID");

    // Daily tasks.
    public static readonly AnalyticsEventRow QuestIsEligible = new("DailyTask_LogQuestIsEligible", "QuestIsEligible", None);

    /// <summary>
    /// Two parts follow the name: quest 7 arriving second gives "QuestShown:7:2".
    /// </summary>
    public static readonly AnalyticsEventRow QuestShown = new("DailyTask_LogQuestShown", "QuestShown", AnalyticsEventRow.Keys("QuestID", "ArrivalOrder"), "{QuestID}", "{ArrivalOrder}");

    /// <summary>
    /// Shares its event name with the row above, so only the extra CompletionOrder tells the two
    /// apart. Quest 7, arrived second and finished first, gives "QuestShown:7:2:1", one part longer
    /// than the shown event. Dropping that part would make the design ids of both events equal.
    /// </summary>
    public static readonly AnalyticsEventRow QuestCompleted = new(
        "DailyTask_LogQuestCompleted", "QuestShown", AnalyticsEventRow.Keys("QuestID", "ArrivalOrder", "CompletionOrder"), "{QuestID}", "{ArrivalOrder}", "{CompletionOrder}");

    public static readonly AnalyticsEventRow QuestFinalRewardClaimed = new(
        "DailyTask_LogQuestFinalRewardClaimed", "QuestFinalRewardClaimed", AnalyticsEventRow.Keys("RewardDay", "TotalDay"), "{RewardDay}", "{TotalDay}");

    public static readonly AnalyticsEventRow QuestSwappedFree = new("DailyTask_LogQuestSwappedFree", "QuestSwappedFree", Swap, "{OldQuestID}", "{NewQuestID}");

    /// <summary>
    /// Carries only the quest to be replaced; the completed swap below adds the new one.
    /// </summary>
    public static readonly AnalyticsEventRow QuestSwapAdRequested = new("DailyTask_LogQuestSwapAdRequested", "QuestSwapAdRequested", AnalyticsEventRow.Keys("OldQuestID"), "{OldQuestID}");

    public static readonly AnalyticsEventRow QuestSwapAdCompleted = new("DailyTask_LogQuestSwapAdCompleted", "QuestSwapAdCompleted", Swap, "{OldQuestID}", "{NewQuestID}");

    /// <summary>
    /// Same keys and parts as the free and the ad swap, so the event name alone says how the swap
    /// was paid for.
    /// </summary>
    public static readonly AnalyticsEventRow QuestSwapGemCompleted = new("DailyTask_LogQuestSwapGemCompleted", "QuestSwapGemCompleted", Swap, "{OldQuestID}", "{NewQuestID}");

    /// <summary>The one design id of four parts.</summary>
    public static readonly AnalyticsEventRow QuestTimeEnded = new(
        "DailyTask_LogQuestTimeEnded",
        "QuestTimeEnded",
        AnalyticsEventRow.Keys("QuestID1", "QuestID2", "QuestID3", "QuestsCompletedCount"),
        "{QuestID1}",
        "{QuestID2}",
        "{QuestID3}",
        "{QuestsCompletedCount}");

    public static readonly AnalyticsEventRow DailyTaskRewardChoosePopUpShow = new("Log_DailyTaskRewardChoosePopUpShow", "DailyTaskRewardChoosePopUpShow", None);

    /// <summary>
    /// Uses the same key list as the reward road's selection; the two choices differ by event name,
    /// not by a parameter.
    /// </summary>
    public static readonly AnalyticsEventRow DailyTaskRewardSelection = new("Log_DailyTaskRewardSelection", "DailyTaskRewardSelection", Selection, "{RewardSelectionType}");

    // Reward road.
    public static readonly AnalyticsEventRow RewardDellmoorOpened = new(
        "LogRewardDellmoorOpened", "RewardDellmoorOpened", AnalyticsEventRow.Keys("PendingRewards", "Coins", "Gems", "Leaves"), "{PendingRewards}");

    /// <summary>
    /// The reward number is both the only parameter and the only design part, so reward 4 gives
    /// "RewardDellmoorRewardClaimed:4".
    /// </summary>
    public static readonly AnalyticsEventRow RewardDellmoorRewardClaimed = new("LogRewardDellmoorRewardClaimed", "RewardDellmoorRewardClaimed", AnalyticsEventRow.Keys("RewardNo"), "{RewardNo}");

    public static readonly AnalyticsEventRow RewardRoadRewardChoosePopUpShow = new("Log_RewardRoadRewardChoosePopUpShow", "RewardRoadRewardChoosePopUpShow", None);

    public static readonly AnalyticsEventRow RewardRoadRewardSelection = new("Log_RewardRoadRewardSelection", "RewardRoadRewardSelection", Selection, "{RewardSelectionType}");

    // Daily missions.
    public static readonly AnalyticsEventRow DailyMissionRewardClaimed = new(
        "Log_DailyMissionRewardClaimed", "DailyMissionRewardClaimed", AnalyticsEventRow.Keys("DailyMissionRewardDay", "DailyMissionChestIndex"), "{DailyMissionRewardDay}", "{DailyMissionChestIndex}");

    /// <summary>
    /// The claim type stands between day and chest, so the chest index is the third part here but
    /// the second in the row above. Day 3, type "Ad", chest 1 gives
    /// "DailyMissionRewardClaimType:3:Ad:1".
    /// </summary>
    public static readonly AnalyticsEventRow DailyMissionRewardClaimType = new(
        "Log_DailyMissionRewardClaimType",
        "DailyMissionRewardClaimType",
        AnalyticsEventRow.Keys("DailyMissionRewardDay", "RewardClaimType", "DailyMissionChestIndex"),
        "{DailyMissionRewardDay}",
        "{RewardClaimType}",
        "{DailyMissionChestIndex}");

    // Daily login reward.
    public static readonly AnalyticsEventRow DailyRewardShown = new("LogDailyRewardShown", "DailyRewardShown", None);

    public static readonly AnalyticsEventRow DailyRewardClaimed = new("LogDailyRewardClaimed", "LogDailyRewardClaimed", DayCount, "{DayCount}");

    /// <summary>
    /// Has the same key and part as the claim, so day 5 gives "DailyRewardBreak:5".
    /// </summary>
    public static readonly AnalyticsEventRow DailyRewardBreak = new("LogDailyRewardBreak", "DailyRewardBreak", DayCount, "{DayCount}");

    // Daily spin.
    public static readonly AnalyticsEventRow DailySpinOpened = new("LogDailySpinOpened", "DailySpinOpened", None);

    public static readonly AnalyticsEventRow DailySpinUsedFree = new("LogDailySpinUsedFree", "DailySpinUsedFree", None);

    /// <summary>
    /// Coins goes out as a parameter only. The design id holds just the spin count, so two players
    /// on spin 3 with different balances share "DailySpinUsedPaid:3".
    /// </summary>
    public static readonly AnalyticsEventRow DailySpinUsedPaid = new("LogDailySpinUsedPaid", "DailySpinUsedPaid", AnalyticsEventRow.Keys("SpinCount", "Coins"), "{SpinCount}");

    public static readonly AnalyticsEventRow DailySpinAdClicked = new("LogDailySpinAdClicked", "DailySpinAdClicked", SpinCount, "{SpinCount}");

    /// <summary>
    /// Mirrors the clicked row, so clicks and received rewards can be compared for the same spin
    /// count. The spelling is part of the name that is sent; changing it would start a separate
    /// event.
    /// </summary>
    public static readonly AnalyticsEventRow DailySpinAdRecieved = new("LogDailySpinAdRecieved", "DailySpinAdRecieved", SpinCount, "{SpinCount}");

    // Closet, screenshots and rate-us.
    public static readonly AnalyticsEventRow ClosetIsEligible = new("LogClosetIsEligible", "ClosetIsEligible", None);

    public static readonly AnalyticsEventRow ClosetFirstOpened = new("LogClosetFirstOpened", "ClosetFirstOpened", None);

    /// <summary>
    /// Both values are raw, so level 42 with 6 tickets gives "ClosetOpened:42:6".
    /// </summary>
    public static readonly AnalyticsEventRow ClosetOpened = new("LogClosetOpened", "ClosetOpened", AnalyticsEventRow.Keys("UniqueLevelNo", "Tickets"), "{UniqueLevelNo}", "{Tickets}");

    public static readonly AnalyticsEventRow ClosetSetPurchase = new("LogClosetSetPurchase", "ClosetSetPurchase", SetId, "{SetID}");

    public static readonly AnalyticsEventRow ClosetSetEquip = new("LogClosetSetEquip", "ClosetSetEquip", SetId, "{SetID}");

    public static readonly AnalyticsEventRow ClosetShare = new("LogClosetShare", "ClosetShare", SetId, "{SetID}");

    public static readonly AnalyticsEventRow RateusShown = new("LogRateusShown", "RateusShown", None);

    public static readonly AnalyticsEventRow RateusFiveStar = new("LogRateusFiveStar", "RateusFiveStar", None);

    public static readonly AnalyticsEventRow RateusComplain = new("LogRateusComplain", "RateusComplain", None);
}
