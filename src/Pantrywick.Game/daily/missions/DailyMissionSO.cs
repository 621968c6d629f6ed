using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The daily missions' configuration: the switch, the level after which they open, and one mission per
/// weekday. Read from <see cref="DefaultFile"/>; the remote record overwrites the switch, the opening level,
/// the texts and the targets in memory.
/// </summary>
public class DailyMissionSO
{
    public const string DefaultFile = "data/DailyMissionSO.json";

    public bool isActive;
    public Level openAt = new(1, 1, 1);

    /// <summary>Unused.</summary>
    public string rewardMultiplierSOData = string.Empty;

    public List<DailyMissionEventData> dailyMissionEventDatas = new();

    /// <summary>The first mission whose <c>eventId</c> is <paramref name="currentDay"/>, or null.</summary>
    public DailyMissionEventData? GetCurrentDayEvent(string currentDay)
    {
        foreach (var data in dailyMissionEventDatas)
        {
            if (string.Equals(data.eventId, currentDay, StringComparison.Ordinal))
            {
                return data;
            }
        }

        return null;
    }

    public void SerializeRewardMultiplierSo()
    {
    }

    public void DeserializeRewardMultiplierSo()
    {
    }

    /// <summary>
    /// Reads the asset. A missing or broken file is reported naming the file and the fault, and a switched-off
    /// configuration comes back, so the missions stay closed and nothing fails.
    /// </summary>
    public static DailyMissionSO Load(string assetId = DefaultFile)
    {
        var path = AssetPaths.Resolve(assetId);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Daily missions: '{assetId}' could not be read ({ex.Message}); the missions stay closed");
            return new DailyMissionSO();
        }

        if (!Json.TryDeserialize<DailyMissionSO>(text, CommonSpriteData.Options, out var data, out var error))
        {
            Log.Error($"Daily missions: '{assetId}' is not valid ({error}); the missions stay closed");
            return new DailyMissionSO();
        }

        return data!;
    }
}
