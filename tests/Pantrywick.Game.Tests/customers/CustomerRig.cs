using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Content;
using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>
/// The customers on the gameplay scene's own wiring, on a fixed 0.25 s frame: the burger kitchen's content,
/// the level rules, the customer managers with the real customer template, counter slots built as the
/// restaurant builds them (x -3 faces right, x 3 faces left) and a chef with two hands.
/// </summary>
internal sealed class CustomerRig : IDisposable
{
    public const float Frame = 0.25f;

    public CustomerRig(int slots = 2, int localLevel = 2, float patience = 20f, CustomerManagerDataSO? tuning = null)
    {
        Kitchen = new KitchenScope();
        Kitchen.Content.InitRestaurantData();
        Kitchen.Data.gameData = new GameData { leastMoodValueToGetLike = 0.5f };

        var managers = new SceneObject("GameplayManagers");
        Gameplay = managers.AddComponent<GameplayManager>();
        Time = managers.AddComponent<InGameTimeManager>();
        Level = managers.AddComponent<LevelManager>();
        GamePlaySceneBuilder.BuildLevelRules(managers, Level);
        Combo = managers.AddComponent<ComboManager>();
        GamePlaySceneBuilder.BuildCustomers(managers);
        Customers = CustomerManager.Instance!;
        if (tuning != null)
        {
            Customers.customerManagerDataSO = tuning;
        }

        Pool = CustomerPool.Instance!;
        Pool.random = new Pantrywick.Engine.Random.Rng(7);

        var counter = new SceneObject("Counter");
        Handler = counter.AddComponent<CustomerHandler>();
        var xs = new[] { -3f, 3f, -6f, 6f };
        for (var i = 0; i < slots; i++)
        {
            Handler.customerSlots.Add(CustomerSlotBuilder.Build(counter, new CustomerSlotInfo { name = $"Slot{i}", x = xs[i], y = 0f }));
        }

        Handler.InitCustomerHandler();

        var chef = new SceneObject("Chef");
        Chef = chef.AddComponent<BasePlayer>();
        for (var i = 0; i < 2; i++)
        {
            Chef.foodSlots.Add(new SceneObject($"Hand {i}", chef).AddComponent<PlayerFoodSlot>());
        }

        Gameplay.player = Chef;
        Chef.customers = Handler;

        Info = new LevelInfo { level = new QuarnProj.Level(1, 1, localLevel) };
        Info.customerLevelInfo.customerPatienceTime = patience;
        Info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.LIKES, goalTarget = 1 });
        Info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 100 });
        Level.currentLevelInfo = Info;
        Level.InitLevel();
        Wave.customerLevelInfo = Info.customerLevelInfo;
        Host.RunFrame();
    }

    public KitchenScope Kitchen { get; }

    public Pantrywick.Engine.Testing.TestHost Host => Kitchen.Game.Host;

    public GameplayManager Gameplay { get; }

    public InGameTimeManager Time { get; }

    public LevelManager Level { get; }

    public ComboManager Combo { get; }

    public CustomerManager Customers { get; }

    public CustomerPool Pool { get; }

    public CustomerHandler Handler { get; }

    public BasePlayer Chef { get; }

    public LevelInfo Info { get; }

    public LevelPlayHandler Wave => Level.levelPlayHandler!;

    public CustomerSlot Slot(int i) => Handler.customerSlots[i];

    public BaseCustomer Seated(int i) => Slot(i).customer!;

    /// <summary>The first seated customer in slot order (the seating rule picks a random free slot).</summary>
    public BaseCustomer FirstSeated => Handler.customerSlots.Select(s => s.customer).First(c => c != null)!;

    public ServableObject Item(string id) => new(Kitchen.Food.GetServable(id)!);

    /// <summary>Fills the pool for a wave of these orders and releases them to the seating rule.</summary>
    public void Release(params string[][] orders)
    {
        var infos = orders.Select(o => new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder(o.ToList()) }).ToList();
        Info.customerLevelInfo.customerInfos.AddRange(infos);
        Pool.InitPool(Info.customerLevelInfo);
        foreach (var info in infos)
        {
            Wave.GetNewCustomer(info);
        }
    }

    /// <summary>Seats one customer with the order in slot <paramref name="slot"/> and steps until it waits.</summary>
    public BaseCustomer SeatWaiting(int slot, params string[] order) => SeatWaiting(slot, CustomerType.REGULAR_CUSTOMER, order);

    /// <summary>Seats one customer of the kind with the order in slot <paramref name="slot"/> and steps until it waits.</summary>
    public BaseCustomer SeatWaiting(int slot, CustomerType kind, params string[] order)
    {
        var customer = Seat(slot, kind, order);
        Host.RunUntil(() => customer.myCustomerState == CustomerState.WAITING_TO_BE_SERVED, 400);
        return customer;
    }

    /// <summary>Seats one customer of the kind in slot <paramref name="slot"/>; it starts walking in.</summary>
    public BaseCustomer Seat(int slot, CustomerType kind, params string[] order)
    {
        Info.customerLevelInfo.customerInfos.Add(new CustomerInfo { customerType = kind, customerOrder = new CustomerOrder(order.ToList()) });
        if (Pool.pooledCustomers.Count == 0)
        {
            Pool.InitPool(Info.customerLevelInfo);
        }

        Wave.pendingCustomers.Add(Info.customerLevelInfo.customerInfos[^1]);
        Wave.defaultCustomerGeneration!.CheckForCustomerInit(Slot(slot));
        return Seated(slot);
    }

    public void Hold(params string[] ids)
    {
        foreach (var id in ids)
        {
            Chef.foodSlots.First(s => s.IsEmpty()).AddFood(Item(id));
        }
    }

    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Frame));

    public static Vector3 At(float x) => new(x, 0f, 0f);

    public void Dispose() => Kitchen.Dispose();
}
