using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Crown;

/// <summary>
/// A crown chest on its own: a player in world 1 at level 1-1-5, a remote record switched on with a first chest of
/// 10 keys and a gap of 5, the pattern BRONZE, SILVER, GOLD with platinum every 5th and diamond every 7th chest, the
/// shipped reward tables, and the restaurant's booster list holding <paramref name="boosters"/>.
/// </summary>
public sealed class CrownChestFixture : IDisposable
{
    public CrownChestFixture(params BoosterType[] boosters)
    {
        Player = new PlayerData { coin = 100, gem = 10, tickets = 0 };
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 5) };
        Player.boosterQuantityDatas = Enum.GetValues<BoosterType>().Where(b => b != BoosterType.NONE).Select(b => new BoosterQuantityData(b, 1)).ToList();
        new SceneObject("DataManager").AddComponent<DataManager>().playerData = Player;
        DataManager.Instance!.sessionData = new SessionData();
        Game = new SceneObject("GameManager").AddComponent<GameManager>();
        Game.currentLevel = new Level(1, 1, 5);
        var restaurant = new SceneObject("RestaurantManager");
        var manager = restaurant.AddComponent<RestaurantManager>();
        manager.boostersHandler = restaurant.AddComponent<BoostersHandler>();
        manager.boostersHandler.activeBoosters.AddRange(boosters);
        Remote = new CrownChestRemoteData { isActive = true, openAtLevelCapacity = 10, levelGap = 5 };
        Chest = Start();
    }

    public GameTestHost Host { get; } = new();

    public PlayerData Player { get; }

    public GameManager Game { get; }

    public CrownChestRemoteData Remote { get; }

    public CrownChestManager Chest { get; private set; }

    public static ChestPatternData Pattern() => new()
    {
        pattern = { ChestRarity.BRONZE, ChestRarity.SILVER, ChestRarity.GOLD },
        platinumInterval = 5,
        diamondInterval = 7,
    };

    /// <summary>A new manager (as after a restart) reading the stored record.</summary>
    public CrownChestManager Start()
    {
        if (Chest != null)
        {
            SceneObject.DestroyImmediate(Chest.SceneObject);
        }

        Chest = new SceneObject("CrownChestManager").AddComponent<CrownChestManager>();
        Chest.chestPatternData = Pattern();
        Chest.crownChestData = CrownChestDataSO.Load(CrownChestDataSO.DefaultPath);
        Chest.Init(Remote);
        return Chest;
    }

    public void AddKeys(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Chest.AddKeyToCrownChest();
        }
    }

    public CrownChestCurrentData Stored => Json.Deserialize<CrownChestCurrentData>(Prefs.GetString(CrownChestManager.CrownChestKey))!;

    public PlayerData StoredPlayer => Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!;

    public void Dispose() => Host.Dispose();
}
