using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The event part of the save record: which event it belongs to, the prizes kept with it, the roll-over mail when the
/// next event begins, the end-of-event bookkeeping and the 6-hour claim window.
/// </summary>
public sealed partial class FoodTruckEventManager
{
    /// <summary>Tells the record it belongs to the calendar's event, and saves.</summary>
    public void SaveCurrentEventID()
    {
        if (Record is not { } record || eventDownloadDataSO == null)
        {
            return;
        }

        record.eventUniqueID = eventDownloadDataSO.GetEventUniqueID();
        SaveUnlessInPlay();
    }

    /// <summary>
    /// Bookkeeping that the next start would redo alike (the record's event id, its kept prizes, the end and the
    /// claim window's lapse) is not written in
    /// the middle of a level, which saves only when progress changes: the level's own end save carries it. The
    /// content can arrive during a level when its download outlasts start-up.
    /// </summary>
    private static void SaveUnlessInPlay()
    {
        if (GameManager.Instance is { gameState: GameState.GAMEPLAY or GameState.PAUSED })
        {
            return;
        }

        DataManager.SavePlayerData();
    }

    /// <summary>Starts the event records afresh (a new event began), and saves.</summary>
    public void SetInitialEventData()
    {
        if (Player is not { } player)
        {
            return;
        }

        player.InitEventPlayerData();
        DataManager.SavePlayerData();
    }

    /// <summary>At least 6 hours have passed since the end: an unclaimed prize is given up.</summary>
    public bool CanCancelRewardClaim() =>
        eventDownloadDataSO is { IsAnyEventRunning: true } calendar && HoursSince(calendar.endDate).TotalHours >= RewardClaimWindowHours;

    /// <summary>
    /// The roll-over mail: a prize earned and not claimed is posted to the inbox with the prizes kept with the ended
    /// event's record (the loaded content is the new event's by now). Runs before the records are reset.
    /// </summary>
    public void CheckForRewardCollection()
    {
        var record = Record;
        if (record == null || !(record.isEligibleForCompletionReward || record.isEligibleForParticipationReward))
        {
            return;
        }

        var inbox = SystemMailsManager.Instance;
        if (inbox == null)
        {
            Log.Error($"Weekly event: the prize of \"{record.eventUniqueID}\" cannot be posted: there is no inbox");
            return;
        }

        var composer = inbox.localSystemMailsData?.GetMailComposerOfType<EventRewardsSystemMailComposer>(LocalSystemMailComposerType.EVENT_REWARDS_MAIL_COMPOSER);
        if (composer == null)
        {
            Log.Warning($"Weekly event: {LocalSystemMailsData.FileName} gives no event-rewards mail composer; the prize mail is written with the built-in texts");
            composer = EventRewardsSystemMailComposer.BuiltIn();
        }

        var grandPrize = record.grandPrizeReward;
        var participationPrize = record.participationPrizeReward;
        if (participationPrize == null)
        {
            Log.Warning($"Weekly event: \"{record.eventUniqueID}\" has no prizes kept with its record; the mail carries the loaded content's prizes");
            grandPrize = GetGrandPrizeReward();
            participationPrize = GetParticipationReward();
        }

        var mail = composer.Compose(record, grandPrize, participationPrize);
        inbox.OnAddMail(mail);
        Log.Info($"Weekly event: the unclaimed prize of \"{record.eventUniqueID}\" was posted as mail \"{mail.uniqueSystemMailID}\"");
    }

    /// <summary>Keeps the loaded event's prizes with its record once, so the roll-over mail carries this event's prizes.</summary>
    private void KeepEventPrizes()
    {
        var record = Record;
        if (record == null || record.participationPrizeReward != null || eventData == null)
        {
            return;
        }

        record.participationPrizeReward = GetParticipationReward();
        record.grandPrizeReward = GetGrandPrizeReward();
        SaveUnlessInPlay();
    }

    /// <summary>Past the claim window with the bookkeeping done, an unclaimed prize is given up.</summary>
    private void CheckForRewardCancel()
    {
        var record = Record!;
        if (!CanCancelRewardClaim() || !record.isEventOver || !(record.isEligibleForCompletionReward || record.isEligibleForParticipationReward))
        {
            return;
        }

        Log.Warning("Reward cancel");
        record.isEligibleForCompletionReward = false;
        record.isEligibleForParticipationReward = false;
        SaveUnlessInPlay();
    }

    private void CheckForEventOver()
    {
        var record = Record!;
        if (record.isEventOver || (record.isEligibleForCompletionReward && record.isEligibleForParticipationReward))
        {
            return;
        }

        Log.Info("Event Over Analytics Call");
        AnalyticsManager.FoodTruck_LogEventEndProgress();
        record.isEventOver = true;
        SaveUnlessInPlay();
    }
}
