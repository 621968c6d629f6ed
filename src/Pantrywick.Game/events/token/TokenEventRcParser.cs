using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Reads the token event's remote record "TokenEventConfig" (the built-in default until a fetch is active) and
/// chooses its calendar slot: the first slot, in list order, that has strictly begun and not yet ended.
/// </summary>
public sealed class TokenEventRcParser : Behaviour
{
    public const string RecordName = "TokenEventConfig";

    /// <summary>How far ahead a slot's start announces the event.</summary>
    public const double PreAnnouncementHours = 6.0;

    /// <summary>The record last read.</summary>
    public TokenEventConfig? tokenEventConfig;

    public string defaultConfigString = string.Empty;
    public int dayCount;
    public TokenEventManager? tokenEventManager;

    /// <summary>Reads the current record, chooses its slot and keeps it; the last record read stays when the service has none.</summary>
    public TokenEventConfig ParseRemoteData(out TokenEventCalanderData? chosenSlot)
    {
        tokenEventConfig = AnalyticsManager.Instance?.firebaseManager?.GetRemoteConfigData<TokenEventConfig>() ?? tokenEventConfig ?? new TokenEventConfig();
        chosenSlot = SetCurrentCalenderData(tokenEventConfig, TimeHandler.GetNowDateTime());
        return tokenEventConfig;
    }

    /// <summary>
    /// The first slot current at <paramref name="now"/> (start &lt; now &lt; end, both strict): its dates are copied into
    /// the record. Without one the record's dates keep their values. A slot whose dates do not read is skipped.
    /// </summary>
    public static TokenEventCalanderData? SetCurrentCalenderData(TokenEventConfig config, DateTime now)
    {
        var slots = config.tokenEventCalanderDatas ?? new List<TokenEventCalanderData>();
        for (var i = 0; i < slots.Count; i++)
        {
            if (!TryReadSlot(slots[i], i, out var start, out var end))
            {
                continue;
            }

            if (start < now && now < end)
            {
                config.startDate = start;
                config.endDate = end;
                return slots[i];
            }

            Log.Info("Token Event No Active Event Found");
        }

        return null;
    }

    /// <summary>Some slot starts between now and <see cref="PreAnnouncementHours"/> ahead, both ends included.</summary>
    public static bool IsInPreAnnouncementPeriod(TokenEventConfig config, DateTime now) => GetLastAnnouncedStart(config, now) != null;

    /// <summary>The start of the last slot, in list order, that lies 0 to <see cref="PreAnnouncementHours"/> ahead, or null.</summary>
    public static DateTime? GetLastAnnouncedStart(TokenEventConfig config, DateTime now)
    {
        DateTime? found = null;
        var slots = config.tokenEventCalanderDatas ?? new List<TokenEventCalanderData>();
        for (var i = 0; i < slots.Count; i++)
        {
            if (TryReadSlot(slots[i], i, out var start, out _, quiet: true))
            {
                var hours = (start - now).TotalHours;
                if (hours >= 0 && hours <= PreAnnouncementHours)
                {
                    found = start;
                }
            }
        }

        return found;
    }

    private static bool TryReadSlot(TokenEventCalanderData? slot, int index, out DateTime start, out DateTime end, bool quiet = false)
    {
        end = default;
        start = default;
        if (slot != null && TryReadDate(slot.edDtStr, out end) && TryReadDate(slot.stDtStr, out start))
        {
            return true;
        }

        if (!quiet)
        {
            var field = slot == null ? string.Empty : TryReadDate(slot.edDtStr, out _) ? ".stDtStr" : ".edDtStr";
            Log.Warning($"Remote configuration \"{RecordName}\": tokenEventCalanderDatas[{index}]{field} is not a date (\"MM/dd/yyyy HH:mm:ss\"); the slot is skipped");
        }

        return false;
    }

    private static bool TryReadDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
