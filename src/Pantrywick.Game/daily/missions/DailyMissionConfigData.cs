using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The remote record "DailyMissionConfigData": the switch, the opening level and, by position, each
/// mission's texts and milestone targets. Other members of its missions (ids, kinds, art, rewards) are ignored.
/// </summary>
public sealed class DailyMissionConfigData
{
    public bool isActive;
    /// <summary>Null (left out) keeps the configured opening level.</summary>
    public Level? openAt;
    public List<DailyMissionEventData> dailyMissionEventDatas = new();
}
