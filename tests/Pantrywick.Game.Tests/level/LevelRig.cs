/*
 * Builds the managers, kitchen and rules of a gameplay scene in code, so that a test can play a
 * level frame by frame. The constructor wires the objects and sets up the level; a test then calls
 * Start, advances with Run and closes visits with EndVisit. The level's wave handler asks
 * StandInSeating for seats, which moves customers from the wave's pending list into free slots.
 * Managers are reached through static instances, so a rig belongs to one test and is disposed at
 * its end.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// A level's rules on the gameplay scene's own wiring, played on a fixed 0.25 s frame by the base mode, with
/// stand-in customers: a seating rule that puts the wave's next pending customer into a free slot, and visits
/// the test ends by hand.
/// </summary>
internal sealed class LevelRig : IDisposable
{
    public LevelRig(LevelInfo info, int slots = 4)
    {
        Game = new GameTestHost();
        var gameObject = new SceneObject("GameManager");
        var mode = gameObject.AddComponent<BaseMode>();
        Manager = gameObject.AddComponent<GameManager>();
        Manager.currentMode = mode;

        var managers = new SceneObject("GameplayManagers");
        Gameplay = managers.AddComponent<GameplayManager>();
        managers.AddComponent<InGameTimeManager>();
        Level = managers.AddComponent<LevelManager>();
        GamePlaySceneBuilder.BuildLevelRules(managers, Level);
        managers.AddComponent<CustomerManager>();
        Combo = managers.AddComponent<ComboManager>();

        var kitchen = new SceneObject("Kitchen");
        Handler = kitchen.AddComponent<CustomerHandler>();
        for (var i = 0; i < slots; i++)
        {
            Handler.customerSlots.Add(new SceneObject($"Slot{i}", kitchen).AddComponent<CustomerSlot>());
        }

        Handler.InitCustomerHandler();
        Seating = managers.AddComponent<StandInSeating>();
        // Wave reads Level.levelPlayHandler, so the level's components must be built before this
        // line. The seating rule and the level info are both in place before InitLevel sets the
        // level up.
        Wave.defaultCustomerGeneration = Seating;
        Level.currentLevelInfo = info;
        Level.InitLevel();
        // Subscribed after InitLevel, so Clock holds what is announced from Start onwards: a 5 s
        // level opens with a single 5.
        EventManager.onConstraintTimeUpdate += (remaining, _) => Clock.Add(remaining);
    }

    public GameTestHost Game { get; }

    public GameManager Manager { get; }

    public GameplayManager Gameplay { get; }

    public LevelManager Level { get; }

    public ComboManager Combo { get; }

    public CustomerHandler Handler { get; }

    public StandInSeating Seating { get; }

    /// <summary>
    /// Looked up through Level on each access, as Constraints is, so a test that calls InitLevel
    /// again reads what the level holds now.
    /// </summary>
    public LevelPlayHandler Wave => Level.levelPlayHandler!;

    public LevelConstraintsReferenceHolder Constraints => Level.levelConstraintHandler!.referenceHolder!;

    public GamePlayData Data => Gameplay.gamePlayData;

    /// <summary>Every count the level's clock announced.</summary>
    public List<float> Clock { get; } = new();

    public bool IsOver => Gameplay.gameplayState == GameplayState.GAMEOVER;

    public static LevelInfo Info(float runTime, int customers, int burst = 0, float firstWait = 1f, float cycle = 1f, int maxAllowed = 4,
        EventBasedConstraintType[]? rules = null, LevelGoalTypeInfo[]? goals = null)
    {
        var info = new LevelInfo();
        info.levelConstraintInfo.levelRunTime = runTime;
        info.levelConstraintInfo.otherConstraints.AddRange(rules ?? Array.Empty<EventBasedConstraintType>());
        info.levelGoalInfo.levelGoalTypeInfos.AddRange(goals ?? Array.Empty<LevelGoalTypeInfo>());
        var wave = info.customerLevelInfo;
        wave.initialGenCount = burst;
        wave.initialWaitTime = firstWait;
        wave.generationCycleTime = cycle;
        wave.maxCustomerAllowed = maxAllowed;
        for (var i = 0; i < customers; i++)
        {
            wave.customerInfos.Add(new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER, customerOrder = new CustomerOrder(new List<string> { $"dish{i}" }) });
        }

        return info;
    }

    public static LevelGoalTypeInfo Goal(LevelGoalType type, int target) => new() { levelGoalType = type, goalTarget = target };

    /// <summary>Starts play and runs the start sequence's frame.</summary>
    public void Start()
    {
        Manager.OnGameStart();
        // This frame is spent before a test starts counting, so frame counts returned by Run come
        // on top of it.
        Game.Host.RunFrames(1);
    }

    public int Run(Func<bool> until, int maxFrames = 400) => Game.Host.RunUntil(until, maxFrames);

    /// <summary>Ends a seated customer's visit as its slot would: the slot frees, the visit completes, the wave is asked for the next.</summary>
    public void EndVisit(Customer customer, bool served)
    {
        var slot = Handler.customerSlots.First(s => ReferenceEquals(s.customer, customer));
        // Freed before the wave is asked for the next customer, because the seating rule refuses
        // an occupied slot.
        slot.customer = null;
        CustomerHandler.RaiseOnCustomerServeComplete(customer, served);
        // Destroyed after the event, so that listeners can still read the customer's position,
        // which a broken customer rule records.
        SceneObject.Destroy(customer.SceneObject);
        Wave.CheckForCustomerInit(slot);
    }

    public void Dispose() => Game.Dispose();

    internal sealed class StandInSeating : BaseCustomerGeneration
    {
        /// <summary>
        /// Keeps customers after their visits end, in seating order, so an index stays valid and
        /// Count is the number seated so far.
        /// </summary>
        public List<Customer> seated = new();

        public override void CheckForCustomerInit()
        {
            var slot = CustomerManager.Instance!.myCustomerHandler!.customerSlots.FirstOrDefault(s => !s.IsOccupied);
            if (slot != null)
            {
                CheckForCustomerInit(slot);
            }
        }

        public override void CheckForCustomerInit(CustomerSlot customerSlot)
        {
            var wave = LevelManager.Instance!.levelPlayHandler!;
            if (customerSlot.IsOccupied || wave.pendingCustomers.Count == 0)
            {
                return;
            }

            var info = wave.pendingCustomers[0];
            wave.pendingCustomers.RemoveAt(0);
            // Held inactive: a stand-in only occupies its slot and does not run a visit of its own.
            var stand = new SceneObject($"Customer {info.customerOrder.orderItems[0]}");
            stand.SetActive(false);
            var customer = stand.AddComponent<BaseCustomer>();
            customer.Transform.Position = new System.Numerics.Vector3(seated.Count, 2f, 0f);
            customerSlot.customer = customer;
            seated.Add(customer);
            CustomerHandler.RaiseOnCustomerGen();
        }
    }
}
