using System.Globalization;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The hunt's day on the device's local wall clock: a day starts at a local midnight, stored under "TreasureHuntTime"
/// as invariant date text; the first map arrival on a later day restarts the chain. A set-back clock restarts nothing.
/// </summary>
public sealed partial class TreasureHuntHandler
{
    /// <summary>The form an older tick-count "TreasureHuntTime" is rewritten in.</summary>
    public const string ConvertedTickFormat = "MM-dd-yyyy HH:mm:ss";

    /// <summary>Remote record into the sets, the saved record, the day rule, the played set and the auto-open flag; saved.</summary>
    public void LoadEventData()
    {
        if (treasureHuntRC != null)
        {
            treasureHuntRC._treasureHuntSO = _treasureHuntAllSetSO;
            treasureHuntRC.Init();
        }

        // The day's end, also where no record was read, so no countdown starts already run out.
        _treasureHuntAllSetSO.endDate = DateText.ToText(TimeHandler.GetNowDateTime().AddDays(1).Date);
        _treasureHuntProgressData = ReadProgress();
        if (!_treasureHuntAllSetSO.isEnable)
        {
            return;
        }

        ApplyDayRule();
        var sets = _treasureHuntAllSetSO.treasureHuntSetDataSOs;
        if (_treasureHuntProgressData.currentSetIndex < 0 || _treasureHuntProgressData.currentSetIndex >= sets.Count)
        {
            Log.Warning($"Treasure hunt: the saved set {_treasureHuntProgressData.currentSetIndex} in \"{TREASUREHUNT_CURRENT_DATA_KEY}\" is not one of the {sets.Count} sets; the first set is played from its first card");
            _treasureHuntProgressData.currentSetIndex = 0;
            _treasureHuntProgressData.lastCollectedCardIndex = 0;
        }

        _currentTreasureHuntSetDataSO = sets.Count > 0 ? sets[_treasureHuntProgressData.currentSetIndex] : null;
        if (IsAllRewardClaimInCurrentSet())
        {
            _treasureHuntProgressData.canAutoOpenTreasureHunt = false;
        }
        else if (IsEventRunning && (_isFirstInitComplete || (DataManager.Instance?.sessionData?.LevelsCompletedForTreasureHunt ?? 0) > 2))
        {
            _treasureHuntProgressData.canAutoOpenTreasureHunt = true;
        }

        SaveData();
    }

    private void ApplyDayRule()
    {
        var now = TimeHandler.GetNowDateTime();
        var today = DateText.ToText(now.Date);
        if (!Prefs.HasKey(TREASUREHUNT_TIME))
        {
            SetTreasureHuntTime(today);
            Log.Info("First Treasure Time Set " + today);
        }

        var stored = GetTreasureHuntTime();
        if (long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks))
        {
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                Log.Warning($"Treasure hunt: \"{TREASUREHUNT_TIME}\" holds {stored}, which is no tick count of a date; the hunt day starts today");
                stored = today;
            }
            else
            {
                stored = new DateTime(ticks).ToString(ConvertedTickFormat, CultureInfo.InvariantCulture);
            }

            SetTreasureHuntTime(stored);
        }

        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dayStart))
        {
            Log.Warning($"Treasure hunt: \"{TREASUREHUNT_TIME}\" holds \"{stored}\", which is not a date; the hunt day starts today");
            SetTreasureHuntTime(today);
            dayStart = now.Date;
        }

        var days = (now - dayStart).Days;
        Log.Info("Treasure Day difference: " + days.ToString(CultureInfo.InvariantCulture) + " " + stored);
        if (days > 0)
        {
            Log.Info("Reset Data called");
            SelectNextSet();
            SetTreasureHuntTime(today);
            Log.Info("Treasure time after reset " + today);
        }
    }

    /// <summary>The saved record; a new one when there is none, and when the text does not parse, which is kept aside first.</summary>
    private TreasureHuntProgressData ReadProgress()
    {
        var text = TreasureHuntPlayerDataString;
        if (string.IsNullOrEmpty(text))
        {
            return new TreasureHuntProgressData();
        }

        if (Json.TryDeserialize<TreasureHuntProgressData>(text, out var record, out var error) && record != null)
        {
            if (record.lastCollectedCardIndex < 0)
            {
                Log.Warning($"Treasure hunt: \"{TREASUREHUNT_CURRENT_DATA_KEY}\" holds card {record.lastCollectedCardIndex}; the chain starts at its first card");
                record.lastCollectedCardIndex = 0;
            }

            return record;
        }

        RecordBackup.KeepAside(TREASUREHUNT_CURRENT_DATA_KEY, text, error ?? "no treasure hunt record");
        return new TreasureHuntProgressData();
    }
}
