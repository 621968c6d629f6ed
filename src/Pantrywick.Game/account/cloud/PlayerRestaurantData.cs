using System.Globalization;
using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// One restaurant's public cloud record ("W{w}R{r}"): its upgrade state, level progress, renovation task list
/// and map-area decor. Built, it refers to the device entries themselves and is written at once; a part the
/// device lacks is written as a default record (zero ids), which the restore reads as absent.
/// </summary>
public sealed class PlayerRestaurantData
{
    public int worldId;
    public int restaurantId;
    public UpgradeStateData upgradeStateData = new();
    public RestaurantProgressData restaurantProgressData = new();
    public CompletedTaskListData completedTaskListData = new();
    public MetaAreaData metaAreaData = new();

    public PlayerRestaurantData()
    {
    }

    public PlayerRestaurantData(PlayerData playerData, int worldID, int restaurantID)
    {
        worldId = worldID;
        restaurantId = restaurantID;
        upgradeStateData = playerData.upgradeStateData.Find(u => u != null && u.worldId == worldID && u.restaurantId == restaurantID) ?? new UpgradeStateData();
        restaurantProgressData = playerData.restaurantProgressDatas.Find(p => p?.currentLevel != null && p.currentLevel.worldId == worldID && p.currentLevel.restaurantId == restaurantID) ?? new RestaurantProgressData();
        completedTaskListData = playerData.activeTasksData?.completedTasksData.Find(t => t != null && t.taskListWorldId == worldID && t.taskListRestaurantId == restaurantID) ?? new CompletedTaskListData();
        var areaKey = MetaAreaKey(worldID, restaurantID);
        metaAreaData = playerData.playerMetaProgressData?.metaAreaDatas.Find(a => a?.metaAreaID == areaKey) ?? new MetaAreaData();
    }

    /// <summary>"W{w}R{r}MetaData".</summary>
    public static string MetaAreaKey(int worldID, int restaurantID) =>
        string.Format(CultureInfo.InvariantCulture, "W{0}R{1}MetaData", worldID, restaurantID);

    public string GetMetaAreaKey() => MetaAreaKey(worldId, restaurantId);

    [JsonIgnore]
    public bool IsValidUpgradeStateData => upgradeStateData is { worldId: not 0, restaurantId: not 0 };

    [JsonIgnore]
    public bool IsValidRestaurantProgressData => restaurantProgressData?.currentLevel is { worldId: not 0, restaurantId: not 0 };

    [JsonIgnore]
    public bool IsValidCompletedTaskListData => completedTaskListData is { taskListWorldId: not 0, taskListRestaurantId: not 0 };

    /// <summary>A read record's absent parts as default records, so the validity tests apply to them.</summary>
    public PlayerRestaurantData WithDefaults()
    {
        upgradeStateData ??= new UpgradeStateData();
        restaurantProgressData ??= new RestaurantProgressData();
        restaurantProgressData.currentLevel ??= new Level();
        completedTaskListData ??= new CompletedTaskListData();
        metaAreaData ??= new MetaAreaData();
        metaAreaData.metaAreaID ??= string.Empty;
        return this;
    }

    /// <summary>
    /// Merges the record into the device lists (emptied by the caller first): each valid part the device does
    /// not hold yet is appended. A map area without an id (the default part written for a restaurant without
    /// decor) is no area and is skipped.
    /// </summary>
    public void OnSetRestaurantData(PlayerData playerData)
    {
        WithDefaults();
        if (IsValidUpgradeStateData && !playerData.upgradeStateData.Exists(u => u.worldId == upgradeStateData.worldId && u.restaurantId == upgradeStateData.restaurantId))
        {
            playerData.upgradeStateData.Add(upgradeStateData);
        }

        var level = restaurantProgressData.currentLevel;
        if (IsValidRestaurantProgressData && !playerData.restaurantProgressDatas.Exists(p => p.currentLevel.worldId == level.worldId && p.currentLevel.restaurantId == level.restaurantId))
        {
            playerData.restaurantProgressDatas.Add(restaurantProgressData);
        }

        playerData.activeTasksData ??= new ActiveTasksData();
        var tasks = playerData.activeTasksData.completedTasksData;
        if (IsValidCompletedTaskListData && !tasks.Exists(t => t.taskListWorldId == completedTaskListData.taskListWorldId && t.taskListRestaurantId == completedTaskListData.taskListRestaurantId))
        {
            tasks.Add(completedTaskListData);
        }

        if (string.IsNullOrEmpty(metaAreaData.metaAreaID))
        {
            return;
        }

        playerData.playerMetaProgressData ??= new PlayerMetaProgressData();
        var areaKey = GetMetaAreaKey();
        if (!playerData.playerMetaProgressData.metaAreaDatas.Exists(a => a.metaAreaID == areaKey))
        {
            playerData.playerMetaProgressData.metaAreaDatas.Add(metaAreaData);
        }
    }
}
