namespace QuarnProj;

/// <summary>How a won weekly event level moves the event's progress on.</summary>
public partial class PlayerData
{
    /// <summary>
    /// A win of the event progress level: on to the next level while the list has one (earning the participation
    /// prize); once every step but this win's pending one is claimed, the completion prize replaces it. Another level
    /// won (a replay) changes nothing. Saves.
    /// </summary>
    public void OnEventLevelWin(Level won, LevelsInfo? eventLevels)
    {
        var progress = GetCurrentEventProgressLevel();
        var record = eventPlayerData;
        if (eventLevels != null && record != null && won.levelNumber == progress.levelNumber)
        {
            if (eventLevels.GetLevel(progress.levelNumber + 1) != null)
            {
                progress.levelNumber++;
                record.isEligibleForParticipationReward = true;
            }

            if (eventRewardsCollected.Count >= eventLevels.levelsOfInfo.Count - 1)
            {
                record.isEligibleForParticipationReward = false;
                record.isEligibleForCompletionReward = true;
            }
        }

        DataManager.SavePlayerData();
    }
}
