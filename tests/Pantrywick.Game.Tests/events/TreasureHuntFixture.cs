using Brask.CommonPurchaseSystem;
using Brask.RewardSystem;
using DataManager = QuarnProj.DataManager;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The hunt on its own: a player at world 1, restaurant 1, level 5, a set of cards built in code (card i gives
/// 100 × (i + 1) coins; card 1 is an ad card, card 2 a 50-coin card, card 3 a store card), the remote record
/// switched on, and a map arrival (<see cref="Arrive"/>) that sets the hunt up as the map's start-up does.
/// The local clock stands at 7 March 2024, 18:05:09, in universal time.
/// </summary>
public sealed class TreasureHuntFixture : IDisposable
{
    public TreasureHuntFixture(int cards = 10)
    {
        Game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Player = new PlayerData { coin = 1000, gem = 50 };
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 5) };
        new SceneObject("DataManager").AddComponent<DataManager>().playerData = Player;
        DataManager.Instance!.sessionData = new SessionData();
        Loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        Loader.loadingFromSceneType = SceneType.Home_UI;
        CardCount = cards;
        Record = new TreasureHuntConfigData
        {
            isActive = true,
            unlockLevel = new Level(1, 1, 3),
            rewards = Enumerable.Range(0, cards).Select(i => new Rewards { rewardDatas = [new RewardData(RewardType.COIN, 100 * (i + 1))] }).ToList(),
        };
    }

    public GameTestHost Game { get; } = new();

    public TestHost Host => Game.Host;

    public PlayerData Player { get; }

    public SceneLoader Loader { get; }

    public int CardCount { get; }

    public TreasureHuntConfigData Record { get; }

    public TreasureHuntHandler Hunt { get; private set; } = null!;

    public static TreasureHuntAllSetSO Asset(int cards) => new()
    {
        isEnable = true,
        unlockAt = new Level(1, 1, 3),
        treasureHuntSetDataSOs =
        {
            new TreasureHuntSetDataSO
            {
                cardDatas = Enumerable.Range(0, cards).Select(i => new CardData
                {
                    rewardDatas = { new RewardData(RewardType.COIN, 1) },
                    purchaseDataSO = i switch
                    {
                        1 => new ADPurchaseDataSO { purchaseType = PurchaseType.Ad },
                        2 => new CurrencyPurchaseDataSO { purchaseType = PurchaseType.Currency, rewardType = RewardType.COIN, amount = 50 },
                        3 => new IapPurchaseDataSO { purchaseType = PurchaseType.IAP, iapProductString = IAPProductType.TREASUREHUNTIAP_1 },
                        _ => new FreePurchaseDataSO(),
                    },
                }).ToList(),
            },
        },
    };

    /// <summary>A map arrival: the map's hunt (gone with the last map) made afresh from the stored preferences and set up.</summary>
    public TreasureHuntHandler Arrive(Action<TreasureHuntHandler>? beforeInit = null)
    {
        if (Hunt != null)
        {
            SceneObject.DestroyImmediate(Hunt.SceneObject);
        }

        var managers = new SceneObject("MapManagers");
        Hunt = managers.AddComponent<TreasureHuntHandler>();
        Hunt._treasureHuntAllSetSO = Asset(CardCount);
        Hunt.treasureHuntRC = managers.AddComponent<TreasureHuntRCParser>();
        Hunt.treasureHuntRC._treasureHuntConfig = Record;
        beforeInit?.Invoke(Hunt);
        Hunt.OnInitManager();
        return Hunt;
    }

    public TreasureHuntPopup Popup => Hunt.treasureHuntPopup!;

    /// <summary>
    /// A map arrival with the hunt's views on a canvas beside the home view, as the map builds them; the remote record
    /// is copied in first, so the hunt reads no outside service.
    /// </summary>
    public TreasureHuntHandler ArriveWithViews()
    {
        var canvas = Pantrywick.Engine.UI.RectTransform.Create("MapSceneCanvas");
        canvas.SceneObject.AddComponent<Pantrywick.Engine.UI.Canvas>();
        canvas.SceneObject.AddComponent<Pantrywick.Engine.UI.GraphicRaycaster>();
        var home = HomeViewBuilder.Build(canvas);
        Hunt = TreasureHuntViewBuilder.Build(new SceneObject("MapManagers"), canvas, home);
        Hunt._treasureHuntAllSetSO = Asset(CardCount);
        var parser = Hunt.treasureHuntRC!;
        (parser._treasureHuntSO, parser._treasureHuntConfig) = (Hunt._treasureHuntAllSetSO, Record);
        parser.LoadDataToSO();
        Hunt.treasureHuntRC = null;
        Hunt.OnInitManager();
        return Hunt;
    }

    public string StoredDay => Prefs.GetString("TreasureHuntTime");

    public TreasureHuntProgressData StoredProgress =>
        Pantrywick.Engine.Serialization.Json.Deserialize<TreasureHuntProgressData>(Prefs.GetString(TreasureHuntHandler.TREASUREHUNT_CURRENT_DATA_KEY))!;

    public IEnumerable<string> Warnings => Host.Logs(LogLevel.Warning);

    public void Dispose() => Game.Dispose();
}
