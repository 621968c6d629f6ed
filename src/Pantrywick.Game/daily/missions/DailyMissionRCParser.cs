using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>Copies the remote record "DailyMissionConfigData" into the missions' configuration, in memory.</summary>
public sealed class DailyMissionRCParser : Behaviour
{
    /// <summary>Authoring aid: the configuration as a remote record's JSON, filled by <see cref="GetJson"/>.</summary>
    public string defaultConfigString = string.Empty;

    public DailyMissionSO? _dailyMissionSo;
    public DailyMissionConfigData? _dailyMissionConfig;

    /// <summary>Reads the current remote record (the built-in default until a fetch is active) and copies it.</summary>
    public void Init()
    {
        _dailyMissionConfig = AnalyticsManager.Instance?.firebaseManager?.GetRemoteConfigData<DailyMissionConfigData>() ?? _dailyMissionConfig;
        LoadDataToSO();
    }

    public void LoadData() => LoadDataToSO();

    /// <summary>
    /// The switch and opening level, then by position each mission's name and description and each
    /// milestone's target. Entries past the asset's lists have nothing to copy into and are reported.
    /// </summary>
    public void LoadDataToSO()
    {
        var asset = _dailyMissionSo;
        var record = _dailyMissionConfig;
        if (asset == null || record == null)
        {
            return;
        }

        asset.isActive = record.isActive;
        // A record that leaves the opening level out keeps the configured one.
        if (record.openAt != null)
        {
            asset.openAt = record.openAt;
        }

        var events = record.dailyMissionEventDatas ?? new List<DailyMissionEventData>();
        for (var i = 0; i < events.Count; i++)
        {
            if (i >= asset.dailyMissionEventDatas.Count)
            {
                Log.Warning($"Remote configuration \"DailyMissionConfigData\": mission {i} and later have no configured mission; they are ignored");
                break;
            }

            var from = events[i];
            var to = asset.dailyMissionEventDatas[i];
            if (from == null)
            {
                continue;
            }

            to.eventDescription = from.eventDescription;
            to.eventName = from.eventName;
            var milestones = from.dailyMissionEventMileStoneDataList ?? new List<DailyMissionEventMileStoneData>();
            for (var j = 0; j < milestones.Count; j++)
            {
                if (j >= to.dailyMissionEventMileStoneDataList.Count)
                {
                    Log.Warning($"Remote configuration \"DailyMissionConfigData\": mission {i} has milestone {j} and later, which its configuration lacks; they are ignored");
                    break;
                }

                if (milestones[j] != null)
                {
                    to.dailyMissionEventMileStoneDataList[j].target = milestones[j].target;
                }
            }
        }
    }

    /// <summary>Fills <see cref="defaultConfigString"/> with the asset as a remote record.</summary>
    public void GetJson()
    {
        if (_dailyMissionSo == null)
        {
            return;
        }

        _dailyMissionConfig ??= new DailyMissionConfigData();
        _dailyMissionConfig.isActive = _dailyMissionSo.isActive;
        _dailyMissionConfig.openAt = _dailyMissionSo.openAt;
        _dailyMissionConfig.dailyMissionEventDatas = _dailyMissionSo.dailyMissionEventDatas;
        defaultConfigString = Utility.SerializeObject(_dailyMissionConfig);
    }
}
