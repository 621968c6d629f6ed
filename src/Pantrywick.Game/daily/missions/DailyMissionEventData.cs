using System.Text.Json.Serialization;
using Brask.DailyTask;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>One weekday's mission: its texts and art, the kind it counts and its three milestones by rising target.</summary>
public class DailyMissionEventData
{
    /// <summary>The English weekday name that selects this mission ("Sunday" … "Saturday").</summary>
    public string eventId = string.Empty;

    public string eventName = string.Empty;
    public string eventDescription = string.Empty;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? eventSprite;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? eventRewardSprite;

    [JsonConverter(typeof(SpriteJsonConverter))]
    public Sprite? eventSpriteForFeedBackAnimation;

    public TaskId dailyMissionType = new();

    /// <summary>Optional; no concrete condition ships, so configuration files carry none.</summary>
    [JsonIgnore]
    public BaseTaskFailConditionSO? baseTaskFailConditionSO;

    public List<DailyMissionEventMileStoneData> dailyMissionEventMileStoneDataList = new();

    public void Init(bool canChangeData)
    {
        foreach (var milestone in dailyMissionEventMileStoneDataList)
        {
            milestone.Init(canChangeData);
        }
    }
}
