using System.Text.Json.Serialization;
using Brask.RewardSystem;
using Pantrywick.Engine.Storage;

namespace Brask.DailyMission;

/// <summary>One milestone of a day's mission: the count that unlocks its gift box and the box's two reward bundles.</summary>
public class DailyMissionEventMileStoneData
{
    public int target;

    /// <summary>A preference key for <see cref="Data"/>; unused by the missions.</summary>
    public string data = string.Empty;

    [JsonConverter(typeof(MissionRewardsJsonConverter))]
    public RewardsData rewardsDataNormal = new();

    [JsonConverter(typeof(MissionRewardsJsonConverter))]
    public RewardsData rewardsDataAd = new();

    [JsonIgnore]
    public string Data
    {
        get => Prefs.GetString(data);
        set => Prefs.SetString(data, value);
    }

    /// <summary>
    /// Draws the normal rewards again, then the ad rewards at twice the normal quantities (an ad entity that
    /// draws its own quantity replaces the doubled one). Nothing changes when <paramref name="canChangeData"/> is false.
    /// </summary>
    public void Init(bool canChangeData)
    {
        if (!canChangeData)
        {
            return;
        }

        rewardsDataNormal.Init();
        var normal = rewardsDataNormal.rewardEntityList;
        var ad = rewardsDataAd.rewardEntityList;

        // An ad entity without a normal partner keeps its configured quantity.
        for (var k = 0; k < ad.Count && k < normal.Count; k++)
        {
            var rolled = normal[k].GetReward().quantity;
            ad[k].rewardData.quantity = QuarnProj.SaturatingMath.Add(rolled, rolled);
        }

        rewardsDataAd.Init();
    }

    public void LoadFromJSON()
    {
    }

    public void GeneratorJSON()
    {
    }
}
