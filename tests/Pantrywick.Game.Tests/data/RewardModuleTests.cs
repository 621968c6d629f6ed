/*
 * Checks the reward module's storage hub, the handlers it delegates to and the reward definitions
 * it grants. A test builds handlers on scene objects, hands them to Storage, and then adds,
 * subtracts or reads values by id. Plain counters live under their own preference key, while
 * bundles and single definitions end up in the game's player save. The constructor starts a run
 * first, because those grants need a loaded player.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;
using BraskDataManager = Brask.RewardSystem.DataManager;

namespace Pantrywick.Game.Tests.Data;

public sealed class RewardModuleTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public RewardModuleTests() => _scope.StartRun();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Key and ids are assigned after AddComponent, so they are in place only once this method
    /// returns. Pass the finished handler to Storage rather than building the storage first.
    /// </summary>
    private static PlayerDataHandler Counters(string key, params string[] ids)
    {
        var handler = new SceneObject("Counters").AddComponent<PlayerDataHandler>();
        handler.dataHandlerPrefsKey = key;
        handler.rewardIdHelperSO = new IdHelperSO { ids = ids };
        return handler;
    }

    private static BraskDataManager Storage(params BaseDataHandler[] handlers)
    {
        var host = new SceneObject("RewardStorage");
        // The host is inactive while the manager is added, which holds back its enabling until
        // _dataHandlers is set. On an active object it would start up without its handlers.
        host.SetActive(false);
        var manager = host.AddComponent<BraskDataManager>();
        manager._dataHandlers = handlers;
        host.SetActive(true);
        return manager;
    }

    [Fact]
    public void NewCountersStartAt200AndAreStoredWholeOnTheFirstChange()
    {
        var storage = Storage(Counters("Ikebana", "A", "B"));
        var heard = new List<int>();
        var heardB = new List<int>();
        BraskDataManager.RegisterOnRewardItemChange("A", heard.Add);
        BraskDataManager.RegisterOnRewardItemChange("B", heardB.Add);

        Assert.Equal((200, 200), (storage.GetRewardValue("A"), storage.GetRewardValue(new RewardName("B"))));
        // Reading a new counter yields 200 without storing anything; the key appears with the
        // first change.
        Assert.False(Prefs.HasKey("Ikebana"));

        storage.AddRewardValue("A", 5);
        storage.SubtractRewardValue("B", 7);

        // Both counters are kept in one JSON object under the handler's key: 200 + 5 and 200 - 7.
        Assert.Equal("""{"A":{"value":205},"B":{"value":193}}""", Prefs.GetString("Ikebana"));
        // Listeners hear the amount added or taken, not the new total.
        Assert.Equal(new[] { 5 }, heard);
        // Subtraction is reported as a positive 7, so the number alone does not tell a listener
        // which way the value moved.
        Assert.Equal(new[] { 7 }, heardB);

        // The next run reads them back.
        Runtime.Reset();
        // Fresh handler and hub objects with the same key must find 205 in the preferences, as
        // nothing else carries it over.
        var again = Storage(Counters("Ikebana", "A", "B"));
        Assert.Equal(205, again.GetRewardValue("A"));
    }

    [Fact]
    public void UnreadableCountersAreKeptAsideAndStartAfresh()
    {
        Prefs.SetString("Ikebana", "{\"A\":");
        _scope.Game.Host.ExpectError("Preference \"Ikebana\"");

        var storage = Storage(Counters("Ikebana", "A"));

        Assert.Equal(200, storage.GetRewardValue("A"));
        // The unreadable text moves to a stamped backup key unchanged, and the counter starts
        // again at 200. The stamp follows the scope's clock.
        Assert.Equal("{\"A\":", Prefs.GetString("Ikebana.corrupt-20240307T180509Z"));
    }

    [Fact]
    public void ABundleIdGrantsItsBundleOncePerUnitEachRolledAndSaved()
    {
        // Both random definitions are narrowed to one outcome: the range 10 to 10 always rolls 10,
        // and the booster list has a single entry. The coin quantity 0 and the LOLIPOP name are
        // placeholders that the roll replaces.
        var bundle = new RewardsData
        {
            rewardEntityList =
            {
                new MinMaxReward { rewardData = new RewardData(RewardType.COIN, 0), range = new Brask.RewardSystem.Range(10, 10) },
                new RandomBoosterReward { rewardData = new RewardData(RewardType.LOLIPOP, 1), boosters = { RewardType.BOOSTER_WAITER } },
            },
        };
        var bundles = new SceneObject("Bundles").AddComponent<MultipleDataHandler>();
        bundles.rewardIdHelperSO = new IdHelperSO { ids = ["Box"] };
        bundles.multipleDatas = [new MuiltipleData { rewardName = new RewardName("Box"), rewardsData = bundle }];
        var storage = Storage(bundles);

        // For a bundle the amount is the number of times it is opened: 250 + 3 x 10 coins and 3 +
        // 3 x 1 waiters.
        storage.AddRewardValue("Box", 3);

        // Reads the stored text with no save call in the test, so the grant must have saved by
        // itself. The full name is needed because both imported namespaces have a DataManager.
        Assert.True(QuarnProj.DataManager.TryReadPlayerData(SaveTestScope.StoredPlayerData, out var stored, out _));
        Assert.Equal(280, stored!.coin);
        Assert.Equal(6, stored.GetBoosterData(BoosterType.WAITER)!.numberOfBoosters);
        // A bundle is used up when it is added and keeps no balance, so its value reads 0.
        Assert.Equal(0, storage.GetRewardValue("Box"));
    }

    [Fact]
    public void ASingleDefinitionIsGrantedThroughTheHubWhileTheStorageIsEnabled()
    {
        // The hub needs no handlers for this; it only has to exist and be enabled for GiveReward
        // to reach it.
        var storage = Storage();
        var reward = new BaseReward { rewardData = new RewardData(RewardType.GEM, 4) };

        reward.GiveReward();
        Assert.Equal(24, SaveTestScope.Player.gem);
        Assert.Contains("\"gem\":24", SaveTestScope.StoredPlayerData);

        // With the hub disabled the same call grants nothing and throws nothing, so the gems stay
        // at 24.
        storage.SceneObject.SetActive(false);
        reward.GiveReward();
        Assert.Equal(24, SaveTestScope.Player.gem);
    }

    [Fact]
    public void TheExchangeFormKeepsEachDefinitionWhole()
    {
        var utility = new SceneObject("Json").AddComponent<RewardDataJsonUtility>();
        var bundle = new RewardsData
        {
            rewardEntityList =
            {
                new MinMaxReward { rewardData = new RewardData(RewardType.TICKETS, 0), range = new Brask.RewardSystem.Range(2, 6) },
                new ProbabilityReward { probabilityRewardDataList = { new ProbabilityRewardData { rewardName = RewardType.GEM, quantity = 3, probability = 1 } } },
                new RandomBoosterReward { rewardData = new RewardData(RewardType.LOLIPOP, 2), boosters = { RewardType.BOOSTER_SKATES } },
            },
        };

        var json = utility.ToJson(bundle);
        var read = utility.FromJson(json);

        // Comparing the two JSON texts checks the whole bundle without needing equality on the
        // definition types.
        Assert.Equal(json, utility.ToJson(read));
        // The concrete type has to survive, not just the base members; otherwise the range would
        // be lost and there would be nothing to roll.
        var minMax = Assert.IsType<MinMaxReward>(read.rewardEntityList[0]);
        Assert.Equal((RewardType.TICKETS, 2, 6), (minMax.rewardData.rewardName, minMax.range.min, minMax.range.max));
        // Init makes the rolls and fills RewardDataList. One entry in each of the two random lists
        // leaves the types certain, so only the ticket quantity varies, from 2 to 6 inclusive.
        read.Init();
        Assert.Equal(new[] { RewardType.TICKETS, RewardType.GEM, RewardType.BOOSTER_SKATES }, read.RewardDataList.Select(r => r.rewardName));
        Assert.InRange(read.GetRewardAt(0).quantity, 2, 6);
    }
}
