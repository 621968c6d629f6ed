using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The save record's upgrade states: one record per restaurant reached (the record itself is the content subsystem's).</summary>
public partial class PlayerData
{
    /// <summary>Runs the delivery refresh of every stored restaurant, removing finished deliveries (in the map scene).</summary>
    public void RefreshUpgradeStateData() => RefreshUpgradeStateData(true);

    public void RefreshUpgradeStateData(bool isRemoveCompletedUpgradeData)
    {
        foreach (var record in upgradeStateData.ToList())
        {
            record.OnRefreshData(isRemoveCompletedUpgradeData);
        }
    }

    /// <summary>
    /// The record of that restaurant; when missing, a new one built from the open restaurant's upgrades is
    /// appended (no save). Without open content the new record starts empty and the restaurant manager's
    /// validation adds the components once the content is there.
    /// </summary>
    public UpgradeStateData GetMyUpgradeStateData(int worldId, int restaurantId)
    {
        var record = GetUpgradeStateData(worldId, restaurantId);
        if (record != null)
        {
            return record;
        }

        var content = OpenRestaurant.Current?.Content;
        if (content == null)
        {
            Log.Warning($"PlayerData: upgrade record W{worldId}R{restaurantId} made before the restaurant's content is open; it starts empty");
        }

        record = new UpgradeStateData(content?.upgradeInfo ?? new UpgradeInfo(), worldId, restaurantId);
        upgradeStateData.Add(record);
        return record;
    }

    /// <summary>The record of the restaurant whose task list is the first one not completed (else the current one); null when none.</summary>
    public UpgradeStateData? GetCurrentOpenRestaurantUpgradeStateData()
    {
        var lists = activeTasksData.completedTasksData;
        var open = lists.Find(l => !l.AreAllTaskCompleted()) ?? (lists.Count > 0 ? lists[^1] : null);
        return open == null ? null : GetUpgradeStateData(open.taskListWorldId, open.taskListRestaurantId);
    }

    /// <summary>Changes nothing: callers change the stored record in place and then save the player record.</summary>
    public void SaveUpgradeStateData(UpgradeStateData data)
    {
    }
}
