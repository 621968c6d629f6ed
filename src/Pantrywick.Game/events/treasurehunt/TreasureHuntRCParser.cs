using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Copies the remote record "TreasureHuntConfigData" into the hunt's configuration, in memory. A record whose
/// rewards a card could not give or show switches the hunt off with a message naming the field; reward entries
/// beyond the first set's cards are ignored with a message.
/// </summary>
public sealed class TreasureHuntRCParser : Behaviour
{
    public const string RecordName = "TreasureHuntConfigData";

    /// <summary>Authoring aid: the configuration as a remote record's JSON, filled by <see cref="GetJson"/>.</summary>
    public string defaultConfigString = string.Empty;

    public TreasureHuntAllSetSO? _treasureHuntSO;
    public TreasureHuntConfigData? _treasureHuntConfig;

    /// <summary>Reads the current remote record (the built-in default until a fetch is active) and copies it.</summary>
    public void Init()
    {
        _treasureHuntConfig = AnalyticsManager.Instance?.firebaseManager?.GetRemoteConfigData<TreasureHuntConfigData>() ?? _treasureHuntConfig;
        LoadDataToSO();
    }

    public void LoadData() => LoadDataToSO();

    public void LoadDataToSO()
    {
        var asset = _treasureHuntSO;
        var record = _treasureHuntConfig;
        if (asset == null || record == null)
        {
            return;
        }

        asset.endDate = DateText.ToText(TimeHandler.GetNowDateTime().AddDays(1).Date);
        Log.Info("Load Time end date: " + asset.endDate);
        var problem = FindProblem(record, asset);
        if (problem != null)
        {
            Log.Warning($"Remote configuration \"{RecordName}\": {problem}; the treasure hunt stays off");
            asset.isEnable = false;
            return;
        }

        asset.isEnable = record.isActive;
        asset.unlockAt = record.unlockLevel;
        var cards = asset.treasureHuntSetDataSOs[0].cardDatas;
        for (var i = 0; i < record.rewards.Count; i++)
        {
            if (i >= cards.Count)
            {
                Log.Warning($"Remote configuration \"{RecordName}\": rewards[{i}] and later have no card in the first set of {cards.Count}; they are ignored");
                break;
            }

            cards[i].rewardDatas = record.rewards[i].rewardDatas.Select(r => new RewardData(r.rewardName, r.quantity)).ToList();
        }
    }

    /// <summary>Fills <see cref="defaultConfigString"/> with the asset as a remote record.</summary>
    public void GetJson()
    {
        if (_treasureHuntSO == null)
        {
            return;
        }

        _treasureHuntConfig ??= new TreasureHuntConfigData();
        _treasureHuntConfig.isActive = _treasureHuntSO.isEnable;
        _treasureHuntConfig.unlockLevel = _treasureHuntSO.unlockAt;
        LoadRewards();
        defaultConfigString = Utility.SerializeObject(_treasureHuntConfig);
    }

    /// <summary>Gives the record one reward list per card of the first set, copied from the cards.</summary>
    public void LoadRewards()
    {
        if (_treasureHuntSO == null || _treasureHuntSO.treasureHuntSetDataSOs.Count == 0)
        {
            return;
        }

        _treasureHuntConfig ??= new TreasureHuntConfigData();
        _treasureHuntConfig.rewards = _treasureHuntSO.treasureHuntSetDataSOs[0].cardDatas
            .Select(card => new Rewards { rewardDatas = card.rewardDatas.Select(r => new RewardData(r.rewardName, r.quantity)).ToArray() })
            .ToList();
    }

    /// <summary>Now (local) lies strictly between the two times.</summary>
    public static bool IsInTimeSlot(DateTime startDate, DateTime endDate)
    {
        var now = TimeHandler.GetNowDateTime();
        return now > startDate && now < endDate;
    }

    public void CheckForActiveTreasure()
    {
    }

    /// <summary>What makes a record unusable, naming its field, or null.</summary>
    public static string? FindProblem(TreasureHuntConfigData record, TreasureHuntAllSetSO asset)
    {
        if (record.isActive && record.unlockLevel == null)
        {
            return "unlockLevel is missing";
        }

        if (record.rewards == null)
        {
            return "rewards is missing";
        }

        if (asset.treasureHuntSetDataSOs.Count == 0)
        {
            return "there is no card set to take the rewards";
        }

        for (var i = 0; i < Math.Min(record.rewards.Count, asset.treasureHuntSetDataSOs[0].cardDatas.Count); i++)
        {
            if (record.rewards[i]?.rewardDatas is not { } list)
            {
                return $"rewards[{i}].rewardDatas is missing";
            }

            if (FindRewardProblem(list, $"rewards[{i}].rewardDatas") is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    /// <summary>
    /// What keeps a card's reward list from being given and shown (empty, a null entry, a type above TICKETS or a
    /// quantity below 1), naming the field, or null.
    /// </summary>
    public static string? FindRewardProblem(IReadOnlyList<RewardData>? rewards, string field)
    {
        if (rewards == null || rewards.Count == 0)
        {
            return field + " is empty";
        }

        for (var j = 0; j < rewards.Count; j++)
        {
            var reward = rewards[j];
            if (reward == null)
            {
                return $"{field}[{j}] is missing";
            }

            if (reward.rewardName < RewardType.COIN || reward.rewardName > RewardType.TICKETS)
            {
                return $"{field}[{j}].rewardName {(int)reward.rewardName} is not a reward a card can give (0 to 10)";
            }

            if (reward.quantity < 1)
            {
                return $"{field}[{j}].quantity {reward.quantity} is below 1";
            }
        }

        return null;
    }
}
