using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The treasure hunt's configuration: switch, unlock level, the end of the current hunt day and the card sets. Read
/// from <see cref="DefaultFile"/>; the remote record overwrites the switch, the unlock level, the end date and the
/// first set's rewards in memory, so the file gives the shape (cards and how each is paid) and the fallback rewards.
/// </summary>
public sealed class TreasureHuntAllSetSO
{
    public const string DefaultFile = "data/TreasureHuntAllSetSO.json";

    public bool isEnable;
    public Level unlockAt = new();

    /// <summary>Hours of a hunt day; the day is the local calendar day, so nothing reads it.</summary>
    public int refreshInterval = 24;

    /// <summary>The end of the current hunt day as date text.</summary>
    public string endDate = string.Empty;

    public List<TreasureHuntSetDataSO> treasureHuntSetDataSOs = new();

    /// <summary>The end of the hunt day; tomorrow's local midnight when the text is not a date.</summary>
    public DateTime GetEndTime() =>
        DateTime.TryParse(endDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            ? end
            : TimeHandler.GetNowDateTime().Date.AddDays(1);

    /// <summary>Reads the asset; a missing or broken file is reported naming the file and the fault, and the hunt stays off.</summary>
    public static TreasureHuntAllSetSO Load(string assetId = DefaultFile)
    {
        if (!Json.TryLoadFile<TreasureHuntAllSetSO>(AssetPaths.Resolve(assetId), Json.Options, out var data, out var error))
        {
            Log.Error($"Treasure hunt: '{assetId}' could not be read ({error}); the hunt stays off");
            return new TreasureHuntAllSetSO();
        }

        var problem = data.FindProblem();
        if (problem != null)
        {
            Log.Error($"Treasure hunt: '{assetId}' {problem}; the hunt stays off");
            data.isEnable = false;
            data.treasureHuntSetDataSOs.Clear();
        }

        return data;
    }

    /// <summary>What makes the sets unusable (a null set or card, a card without rewards or with a reward a card cannot show), or null.</summary>
    public string? FindProblem()
    {
        for (var s = 0; s < treasureHuntSetDataSOs.Count; s++)
        {
            var set = treasureHuntSetDataSOs[s];
            if (set?.cardDatas == null)
            {
                return $"treasureHuntSetDataSOs[{s}] has no cardDatas";
            }

            for (var c = 0; c < set.cardDatas.Count; c++)
            {
                var card = set.cardDatas[c];
                var field = $"treasureHuntSetDataSOs[{s}].cardDatas[{c}]";
                if (card?.purchaseDataSO == null)
                {
                    return field + " has no purchaseDataSO";
                }

                if (TreasureHuntRCParser.FindRewardProblem(card.rewardDatas, field + ".rewardDatas") is { } rewards)
                {
                    return rewards;
                }
            }
        }

        return null;
    }
}
