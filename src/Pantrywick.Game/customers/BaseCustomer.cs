using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One customer's visit: seated in a slot, it walks in along the slot's path, shows its order and patience,
/// takes matching items from the chef, pays its booked charges and a mood tip into the slot's coin bag, may
/// give a like, walks back out and returns to the pool. Customer kinds override its virtual steps.
/// One partial file per concern: Visit (seating, walks), Bubble, Serving, Payment, Taps, LevelEvents.
/// </summary>
public partial class BaseCustomer : Customer, IOrderCustomer
{
    public const float BubbleOutSeconds = 0.7f;
    public const float PaymentToCollectRealSeconds = 1f;

    private static readonly EventSource<Action> FinalCheckSource =
        new(h => LevelGoalHandler.onPerformLevelGoalFinalCheck += h, h => LevelGoalHandler.onPerformLevelGoalFinalCheck -= h);

    public CustomerType customerType = CustomerType.REGULAR_CUSTOMER;
    public CustomerMood? myMood;
    public Signature? signatureOfCustomer;
    public CustomerState myCustomerState;
    public List<CustomerFoodOrderSlot> customerFoodOrderSlots = new();
    public Transform? initPoint;
    public Transform? orderPoint;
    public float runSpeed = 4f;
    public PlayerActionMarker? playerActionMarker;
    public InputButton? inputButton;
    public OrderBGSizeSetter? orderBGSizeSetter;
    public Animator? popUpAnimation;
    public string inAnimation = "In";
    public string outAnimation = "Out";
    public CustomerCharacterAnimationController? customerCharacterAnimationController;
    public List<SceneObject> objectsToMultiplyDirectionScale = new();
    public SceneObject? tokenGO;
    public TokenItemCustomerView? tokenItemCustomerView;
    public CustomerOrder foodOrder = new();
    public CustomerSlot? mySlot;
    public Routine? orderCo;
    public Action? actionToCallOnCustomerTap;
    public bool isMoving;
    public bool isTokenCustomer;

    /// <summary>Coins of an earlier visit this customer took over with its slot's bag; counted at the final goal check.</summary>
    public int previousCustomerOrderCost;

    /// <summary>The frame time walks advance by before the in-game scale; the engine's scaled frame time unless a test gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    public bool IsMoving => isMoving;

    private string SlotName => mySlot.IsAlive() ? mySlot!.Name : Name;

    public bool IsWaitingToBeServed => myCustomerState == CustomerState.WAITING_TO_BE_SERVED;

    public float CurrentMood => myMood?.currentMood ?? 1f;

    /// <summary>The items still awaited, in slot order.</summary>
    public IEnumerable<ServableObject> PendingOrderItems => customerFoodOrderSlots.Where(s => s.IsPending).Select(s => s.OrderedItem!);

    protected static BasePlayer? Chef => ChefTap.ChefOf(null);

    private static LevelGoalHandler? Goals => LevelManager.Instance.IsAlive() ? LevelManager.Instance!.levelGoalHandler : null;
}
