using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The world picker. Here only the world it has selected; its panel comes with world and restaurant selection.</summary>
public class WorldSelectionView : BaseView
{
    /// <summary>The world the map shows; the map's build skips areas of other worlds.</summary>
    public static int selectedWorld = 1;

    static WorldSelectionView()
    {
        Runtime.RegisterResetHook(() => selectedWorld = 1);
    }

    /// <summary>Selects the world of the restaurant the player is renovating.</summary>
    public static void SetInitailData()
    {
        var player = DataManager.Instance?.playerData;
        selectedWorld = player is { restaurantProgressDatas.Count: > 0 } ? Math.Max(1, player.GetLastUncompletedTaskRestaurantLevel().worldId) : 1;
    }
}
