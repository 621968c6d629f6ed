/*
 * Gives booster tests one object that starts the game, drives it and records what the boosters
 * announce. Play, Win and the run helpers pass on to Started, while the static booster events feed
 * the counters and the Announced list, which a test reads after acting. Game, Player and Handler
 * are looked up at each access, so they follow the current instance.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>
/// The whole game headless up to the start screen, then the bakery's first level played through the restaurant
/// mode, with helpers for the boosters: the manager, stock, seated stand-in customers and use-event counters.
/// </summary>
internal sealed class BoosterLevel : IDisposable
{
    /// <summary>
    /// Started is a property initializer and runs before this body, so events raised while the game
    /// is being constructed are not counted.
    /// </summary>
    public BoosterLevel()
    {
        EventManager.onUseBooster += _ => UseEvents++;
        EventManager.onUseBurnProofBooster += _ => BurnProofEvents++;
        EventManager.onUseFlashBooster += _ => SkatesEvents++;
        EventManager.onUseLollipopBooster += _ => LollipopEvents++;
        BoostersHandler.onBoosterActivate += type => Announced.Add(type);
    }

    public StartedGame Started { get; } = new();

    public SaveTestScope Scope => Started.Scope;

    public static GameManager Game => GameManager.Instance!;

    public static PlayerData Player => DataManager.Instance!.playerData;

    public static BoostersHandler Handler => BoostersHandler.Current!;

    public int UseEvents { get; private set; }

    public int BurnProofEvents { get; private set; }

    public int SkatesEvents { get; private set; }

    public int LollipopEvents { get; private set; }

    /// <summary>Every <see cref="BoostersHandler.onBoosterActivate"/>, in order.</summary>
    public List<BoosterType> Announced { get; } = new();

    /// <summary>
    /// Reads the live record at each call, so compare values taken before and after a use. The
    /// record must have an entry for the type, or this throws.
    /// </summary>
    public static int Stock(BoosterType type) => Player.GetBoosterData(type)!.numberOfBoosters;

    public int Run(Func<bool> until, int maxFrames = 400) => Started.Run(until, maxFrames);

    public void RunFrames(int frames) => Started.Host.RunFrames(frames);

    public void Play() => Started.PlayLevel();

    public void WaitForGameplay() => Started.WaitForGameplay();

    public void Win() => Started.WinLevel();

    /// <summary>Seats stand-in customers in the open restaurant's first slots.</summary>
    public static List<StandInCustomer> Seat(params (bool waiting, int orders, float mood)[] customers)
    {
        // A restaurant must already be open, and there must be at least as many slots as
        // customers, since slot i takes customer i. Seat((true, 2, 0.5f)) puts one waiting
        // customer with two orders in slot 0.
        var slots = RestaurantManager.Instance!.currentOpenRestaurant!.customerHandler!.customerSlots;
        var seated = new List<StandInCustomer>();
        for (var i = 0; i < customers.Length; i++)
        {
            var customer = new SceneObject($"Customer{i}", slots[i].SceneObject).AddComponent<StandInCustomer>();
            (customer.IsWaitingToBeServed, customer.OrderSlotCount, customer.CurrentMood) = customers[i];
            // Parenting alone only places the customer in the scene; this assignment is what makes
            // the slot refer to it.
            slots[i].customer = customer;
            seated.Add(customer);
        }

        return seated;
    }

    public void Dispose() => Started.Dispose();

    /// <summary>
    /// The members marked new hide those of BaseCustomer and do not override them. Code holding
    /// this object as a BaseCustomer still reads the base values; the ones set in Seat are seen
    /// through this type, or through IBoosterCustomer for members it declares.
    /// </summary>
    internal sealed class StandInCustomer : BaseCustomer, IBoosterCustomer
    {
        public new bool IsWaitingToBeServed { get; set; }

        public int OrderSlotCount { get; set; }

        public new float CurrentMood { get; set; }

        public System.Numerics.Vector3 MoodIndicatorWorldPosition => Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f);

        public List<(float increase, float delay)> MoodRises { get; } = new();

        /// <summary>
        /// Only records the call and leaves CurrentMood as it was, so a test checks the requested
        /// rise and delay, not a resulting mood.
        /// </summary>
        public void OnLolipopMoodIncrease(float increase, float refreshDelay) => MoodRises.Add((increase, refreshDelay));
    }
}
