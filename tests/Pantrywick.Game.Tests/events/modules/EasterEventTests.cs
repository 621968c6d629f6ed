/*
 * Plays the Easter order board through EasterEventManager and checks what ends up in Prefs. The
 * constructor registers a player with 100 coins and points the static reward and shop callbacks at
 * local recorders. NewManager fills in orders and milestones, which has to happen before Init
 * receives the starting eggs and the storage key. From there DeliverOrder moves the board, spends
 * eggs, adds points and pays milestones, while Stored reads the saved record back for comparison
 * with the live data.
 */
using Brask.EasterEvent;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;
using DataManager = QuarnProj.DataManager;

namespace Pantrywick.Game.Tests.Events.Modules;

public sealed class EasterEventTests : IDisposable
{
    private const string Key = "EasterTest";
    private readonly GameTestHost _host = new();
    private readonly PlayerData _player = new() { coin = 100, gem = 10 };
    /// <summary>
    /// Holds one entry per callback, and a callback carries one milestone's rewards, so the count
    /// is the number of milestones paid.
    /// </summary>
    private readonly List<List<RewardData>> _paid = new();
    private int _shopOpened;

    public EasterEventTests()
    {
        _player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 5) };
        new SceneObject("DataManager").AddComponent<DataManager>().playerData = _player;
        // The callbacks are static and outlive a test; xUnit constructs the class anew for each
        // test, so assigning them here replaces whatever the previous test left.
        EasterEventRewardHanlder.OnRewardClaiamed = rewards => _paid.Add(rewards);
        EasterEventRewardHanlder.OnShopClick = () => _shopOpened++;
    }

    /// <summary>Five orders with ids 10 to 14 (so an id is never a position): order i needs i + 1 red eggs and pays 10 points.</summary>
    private static EasterEventManager NewManager(params int[] milestones)
    {
        var manager = new SceneObject("Easter").AddComponent<EasterEventManager>();
        manager._ordersSO.orders = Enumerable.Range(0, 5)
            .Select(i => new Order { orderIndex = 10 + i, rewardValue = 10, order = { new TokenData(TokenType.RedEgg, i + 1) } })
            .ToList();
        // A milestone at p points pays p coins, so a paid quantity also tells which milestone it
        // came from.
        manager._rewardProgressDataSO.progressSteps = milestones
            .Select(p => new ProgressionReward { progressPoint = p, rewardDataList = { new RewardData(RewardType.COIN, p) } })
            .ToList();
        return manager;
    }

    private static List<TokenData> Eggs(int red) => new() { new TokenData(TokenType.RedEgg, red), new TokenData(TokenType.BlueEgg, 0) };

    /// <summary>
    /// Parses the stored text on every access, so it shows what was last saved and not the
    /// manager's live object.
    /// </summary>
    private static CurrentProgressData Stored => Json.Deserialize<CurrentProgressData>(Prefs.GetString(Key))!;

    [Fact]
    public void The_board_keeps_three_orders_and_the_supply_loops()
    {
        // A milestone at 1000 is out of reach of the 40 points earned here, so no payout or
        // restart of the progress disturbs the numbers.
        var manager = NewManager(1000);
        manager.Init(Eggs(100), Key);
        Assert.Equal(new[] { 0, 1, 2 }, manager.CurrentData.currentOrdersIndex);
        Assert.Equal(3, manager.CurrentData.nextOrderIndex);

        // Delivering the first order closes the gap and appends the next position, wrapping after
        // 4: 0,1,2 then 1,2,3 then 2,3,4 then 3,4,0 then 4,0,1, which leaves 2 as the next one.
        for (var i = 0; i < 4; i++)
        {
            Assert.NotNull(manager.DeliverOrder(manager.BoardOrders.First().orderIndex));
        }

        Assert.Equal(new[] { 4, 0, 1 }, Stored.currentOrdersIndex);
        Assert.Equal(2, Stored.nextOrderIndex);
        Assert.Equal(100 - (1 + 2 + 3 + 4), manager.GetIngredientCount(TokenType.RedEgg));
        Assert.Equal(40, Stored.currentProgressValue);
    }

    [Fact]
    public void A_stored_record_is_read_back_unchanged()
    {
        var first = NewManager(1000);
        first.Init(Eggs(5), Key);
        first.DeliverOrder(10);
        var text = Prefs.GetString(Key);
        SceneObject.DestroyImmediate(first.SceneObject);

        var second = NewManager(1000);
        // The 50 eggs offered here are ignored because a record exists under the key: 5 eggs less
        // the 1 spent on order 10 gives the 4 expected below.
        second.Init(Eggs(50), Key);
        Assert.Equal(text, Json.Serialize(second.CurrentData));
        Assert.Equal(4, second.GetIngredientCount(TokenType.RedEgg));
    }

    [Fact]
    public void A_short_inventory_or_a_kind_it_lacks_refuses_the_delivery_and_opens_the_shop()
    {
        var manager = NewManager(1000);
        manager._ordersSO.orders[1].order.Add(new TokenData(TokenType.TeddyChocolate, 1));
        manager.Init(Eggs(1), Key);
        var before = Prefs.GetString(Key);

        // Order 11 needs two red eggs and a teddy, which the inventory does not list at all.
        Assert.False(manager.IsOrderDeliverable(11));
        Assert.Null(manager.DeliverOrder(11));
        Assert.Equal(before, Prefs.GetString(Key));
        // Red eggs now suffice, 6 against 2, so the second refusal rests on the missing teddy
        // alone.
        manager.AddIngredients(TokenType.RedEgg, 5);
        Assert.False(manager.IsOrderDeliverable(11));
        // Three refused calls give three openings: asking IsOrderDeliverable opens the shop just
        // as a refused delivery does.
        Assert.Equal(3, _shopOpened);
        Assert.Equal(6, manager.GetIngredientCount(TokenType.RedEgg));
        Assert.Equal(0, manager.CurrentData.currentProgressValue);
    }

    /// <summary>
    /// Passing the last milestone subtracts its points and restarts the index. With 15, 25, 50,
    /// five deliveries pay at 20, 30 and 50 and leave 0; a sixth leaves 10. With 5 and 8, one
    /// delivery of 10 passes both, pays twice and leaves 10 - 8 = 2.
    /// </summary>
    [Theory]
    // milestones, deliveries of 10 points -> milestones paid, progress, milestone index
    [InlineData(new[] { 10, 25, 50 }, 1, 1, 10, 1)]
    [InlineData(new[] { 10, 25, 50 }, 2, 1, 20, 1)]
    [InlineData(new[] { 10, 25, 50 }, 3, 2, 30, 2)]
    [InlineData(new[] { 15, 25, 50 }, 5, 3, 0, 0)]
    [InlineData(new[] { 15, 25, 50 }, 6, 3, 10, 0)]
    [InlineData(new[] { 5, 8 }, 1, 2, 2, 0)]
    public void Every_milestone_the_progress_reaches_pays_once(int[] milestones, int deliveries, int paid, int progress, int index)
    {
        var manager = NewManager(milestones);
        manager.Init(Eggs(100), Key);
        for (var i = 0; i < deliveries; i++)
        {
            manager.DeliverOrder(manager.BoardOrders.First().orderIndex);
        }

        Assert.Equal(paid, _paid.Count);
        // Take(paid) also checks the paying order; it fits because no row pays a milestone from a
        // second round.
        Assert.Equal(milestones.Take(paid).ToArray(), _paid.Select(r => r[0].quantity).ToArray());
        Assert.Equal(100 + milestones.Take(paid).Sum(), _player.coin);
        Assert.Equal((progress, index), (Stored.currentProgressValue, Stored.lastCollectMilestoneIndex));
    }

    [Fact]
    public void A_paid_milestone_is_saved_with_the_player_before_the_host_hears_of_it()
    {
        var manager = NewManager(10, 20);
        manager.Init(Eggs(100), Key);
        var storedCoins = new List<int>();
        var storedIndex = new List<int>();
        // Replaces the constructor's recorder with one that reads Prefs during the callback, so it
        // captures what was already stored at that moment. A check after DeliverOrder could not
        // tell the order of saving and notifying.
        EasterEventRewardHanlder.OnRewardClaiamed = _ =>
        {
            storedCoins.Add(Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!.coin);
            storedIndex.Add(Stored.lastCollectMilestoneIndex);
        };

        // Ten points reach the first milestone but not the one at 20, so the index stands at 1
        // instead of wrapping to 0.
        manager.DeliverOrder(10);
        Assert.Equal(new[] { 110 }, storedCoins);
        Assert.Equal(new[] { 1 }, storedIndex);
    }

    public void Dispose() => _host.Dispose();
}
