using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>
/// The weekly event on a fixed clock: remote records from the shipped defaults (weekly, Friday 10:00 for three days),
/// a started save, the inbox with the shipped mail composers and the player-name modifier, a game clock whose counter
/// the test sets, and a test catalogue serving the calendar and the week's content. <see cref="Restart"/> is a new app
/// start on what the preferences hold.
/// </summary>
internal sealed class EventRig : IDisposable
{
    public const string EventKey = "FoodTruckEvent_Test";

    /// <summary>Thursday 7 March 2024, 18:05:09: the current event runs Friday 8 March 10:00 to Monday 11 March 10:00.</summary>
    public static readonly DateTime Thursday = new(2024, 3, 7, 18, 5, 9);

    public readonly GameTestHost Game = new();
    public readonly ServiceScene Services;
    public readonly ClockManager Clock;
    public DataManager Data = null!;
    public SystemMailsManager Mails = null!;
    public FoodTruckEventManager Manager = null!;

    /// <summary>The lives tuning each start gives the manager.</summary>
    public EventSystemData Tuning = EventSystemData.Load(EventSystemData.DefaultPath);

    /// <summary>The composers file each start gives the inbox.</summary>
    public string MailComposersPath = LocalSystemMailsData.DefaultPath;
    private readonly List<SceneObject> _startObjects = new();

    public EventRig()
    {
        Services = ServiceScene.Build();
        Clock = new SceneObject("ClockManager").AddComponent<ClockManager>();
        Clock.systemTime = 5000;
        SetNow(Thursday);
    }

    public LiveOpsData LiveOps => Services.Firebase.GetRemoteConfigData<LiveOpsData>()!;

    public static PlayerData Player => DataManager.Instance!.playerData;

    public static EventPlayerData Record => Player.eventPlayerData!;

    public static DateTime Start => new(2024, 3, 8, 10, 0, 0);

    public static DateTime End => new(2024, 3, 11, 10, 0, 0);

    public void SetNow(DateTime local) => Game.Clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));

    /// <summary>One clock tick, as the game clock raises it.</summary>
    public void Tick() => ClockManager.RaiseOnSystemTimeTick(Clock.systemTime);

    /// <summary>Three road steps: coins at level 1, gems at level 2, the grand-prize chest at level 3 (participation: gems).</summary>
    public static FoodTruckEventData Content(string id = EventKey, int grandPrizeGems = 50, int participationGems = 10) => new()
    {
        eventId = new Signature(id),
        eventRewardDataSO = new EventRewardDataSO
        {
            eventRewardDataInfos =
            {
                new EventRewardDataInfo { openAtLevel = 1, rewardType = RewardType.COIN, qunatity = 100 },
                new EventRewardDataInfo { openAtLevel = 2, rewardType = RewardType.GEM, qunatity = 5 },
                new EventRewardDataInfo
                {
                    openAtLevel = 3, rewardType = RewardType.CHEST, qunatity = 1, isGrandPrize = true,
                    participationReward = RewardType.GEM, participationRewardQuantity = participationGems,
                    chestData = new ChestData
                    {
                        chestRewardItemDatas =
                        {
                            new RewardItemData { rewardProbabilityInfos = { new RewardProbabilityInfo { rewardType = RewardType.GEM, probability = 100 } }, quanitity = grandPrizeGems },
                            new RewardItemData { rewardProbabilityInfos = { new RewardProbabilityInfo { rewardType = RewardType.COIN, probability = 100 } }, minQuantity = 200, maxQuantity = 400 },
                        },
                    },
                },
            },
        },
    };

    public static EventDownloadDataSO Calendar(params string[] keys) => new() { eventDownloadIdList = keys.ToList() };

    /// <summary>
    /// An app start: the save loaded from the preferences, the inbox, the content served (null leaves the week's
    /// content out) and the event manager's start-up step run to its end; waits for the content when it is served.
    /// </summary>
    public FoodTruckEventManager Restart(FoodTruckEventData? content = null, EventDownloadDataSO? calendar = null, string key = EventKey, bool awaitContent = true)
    {
        foreach (var o in _startObjects)
        {
            SceneObject.DestroyImmediate(o);
        }

        _startObjects.Clear();

        // Awake before the save loads, as start-up wakes every manager first: a new record reads the event's tuning.
        Manager = Add<FoodTruckEventManager>("FoodTruckEventManager");
        Manager.eventSystemData = Tuning;
        Manager.rng = new Rng(7);

        Data = Add<DataManager>("DataManager");
        Data.gameData = GameData.Load(GameData.DefaultPath);
        var load = Data.OnInitManager()!;
        Game.Host.RunUntil(() => load.IsCompleted, 200);

        Mails = Add<SystemMailsManager>("SystemMailsManager");
        Mails.localSystemMailsData = LocalSystemMailsData.Load(MailComposersPath);
        Mails.baseSystemMailTagsModifiers.Add(Mails.SceneObject.AddComponent<PlayerNameSystemMailTagModifier>());
        Mails.OnInitManager();

        var catalogue = new TestContent(Game.Platform.DataFolder);
        catalogue.Add(AssetManager.EventDownloadDataKey, nameof(EventDownloadDataSO), calendar ?? Calendar(key), remote: true);
        if (content != null)
        {
            // Restaurant content is read-only, so the test's content carries the parts the event core reads.
            var text = Json.Serialize(new { content.eventId, content.eventRewardDataSO, content.themeBGClip, content.loadingSprite, content.eventDetailsDataSO });
            catalogue.Add(key, nameof(FoodTruckEventData), text, remote: true);
        }

        _startObjects.Add(catalogue.Start().SceneObject);

        var step = Manager.OnInitManager()!;
        Game.Host.RunUntil(() => !step.IsRunning, 2000);
        if (content != null && awaitContent && Manager.CanStartEventDownload())
        {
            Game.Host.RunUntil(() => Manager.EventData != null, 4000);
        }

        return Manager;
    }

    public void Dispose() => Game.Dispose();

    private T Add<T>(string name) where T : Behaviour, new()
    {
        var component = new SceneObject(name).AddComponent<T>();
        _startObjects.Add(component.SceneObject);
        return component;
    }
}
