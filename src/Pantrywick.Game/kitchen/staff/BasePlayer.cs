using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The chef: carries up to <see cref="maxFoodLimit"/> items in hand slots (0 right, 1 left), turns every tap
/// into a queued walk and step, and carries out the waiter, skates and magic dish boosters.
/// </summary>
public sealed class BasePlayer : Behaviour
{
    public WorldSpriteSortOrderHandler? worldSpriteSortOrderHandler;
    public Signature? signatureOfPlayer;
    public PlayerActionHandler? playerActionHandler;
    public PlayerPathFinder? playerPathFinder;
    public List<PlayerFoodSlot> foodSlots = new();
    public PlayerCharacterController? characterController;
    public int maxFoodLimit = 2;
    public FlashBoosterFX? flashBoosterFX;
    public Node? defaultPosNode;
    public bool canInstantServe;

    /// <summary>The character template copied into the chef at start (holds a <see cref="PlayerPrefab"/>).</summary>
    public Template? characterTemplate;

    /// <summary>The open restaurant's customers, for the waiter booster.</summary>
    public IChefCustomers? customers;

    private OrderListener? _orders;
    private bool _skatesHeard;
    private bool _magicDishHeard;

    public bool IsMagicDishPending => _magicDishHeard;

    public void RegisterGoAction(Vector3 position) =>
        playerActionHandler?.RegisterAction(new PlayerAction(() => playerPathFinder?.GoTo(position), true));

    public void RegisterGoAction(List<Node> allowedInteractableNodes)
    {
        var nodes = new List<Node>(allowedInteractableNodes);
        playerActionHandler?.RegisterAction(new PlayerAction(() => playerPathFinder?.GoTo(nodes), true));
    }

    /// <summary>A walk to one of the device's nodes, or to the device itself when it names none.</summary>
    public void RegisterGoAction(InteractableNodes nodes, Vector3 devicePosition)
    {
        if (nodes.allowedInteractableNodes.Count > 0)
        {
            RegisterGoAction(nodes.allowedInteractableNodes);
        }
        else
        {
            RegisterGoAction(devicePosition);
        }
    }

    public void RegisterGoAction(Node targetNode) =>
        playerActionHandler?.RegisterAction(new PlayerAction(() => playerPathFinder?.GoTo(targetNode), true));

    public void RegisterPerformAction(Action action) => playerActionHandler?.RegisterAction(new PlayerAction(action, false));

    public int GetCurrentFoodCount()
    {
        var count = 0;
        foreach (var slot in foodSlots)
        {
            if (!slot.IsEmpty())
            {
                count++;
            }
        }

        return count;
    }

    public bool IsCarryingAnyDish() => GetCurrentFoodCount() > 0;

    public bool CanHandFood() => GetCurrentFoodCount() < maxFoodLimit;

    public int GetCurrentEmptyCount() => maxFoodLimit - GetCurrentFoodCount();

    /// <summary>The limit comes first, so full hands never pass an item on, even under the waiter.</summary>
    public bool HandFood(ServableObject food)
    {
        if (GetCurrentFoodCount() >= maxFoodLimit)
        {
            return false;
        }

        if (!(canInstantServe && InstantServeFoodToCustomer(food)))
        {
            var slot = foodSlots.Find(s => s.IsEmpty()) ?? foodSlots.FirstOrDefault();
            slot?.AddFood(food);
        }

        RefreshLook();
        return true;
    }

    public bool HandFood(ServableObject food, int foodSlotIndex)
    {
        if (GetCurrentFoodCount() >= maxFoodLimit || foodSlotIndex < 0 || foodSlotIndex >= foodSlots.Count || !foodSlots[foodSlotIndex].IsEmpty())
        {
            return false;
        }

        if (!(canInstantServe && InstantServeFoodToCustomer(food)))
        {
            foodSlots[foodSlotIndex].AddFood(food);
        }

        RefreshLook();
        return true;
    }

    public ServableObject? GiveEqualFood(ServableObject food) => TakeFirst(item => ServableObject.AreServableObjectsEqual(item, food));

    public ServableObject? FindEqualFood(ServableObject food) => GiveEqualFood(food);

    public ServableObject? GiveServableFood(ServableObject food) => TakeFirst(item => Servable.CanServableObjectBeServed(food, item));

    public ServableObject? FindServableFood(ServableObject food) => GiveServableFood(food);

    public ServableObject? GiveServableFood(ServableType servableType) => TakeFirst(item => item.dishType == servableType);

    public ServableObject? GiveFoodAt(int slotIndex) =>
        slotIndex >= 0 && slotIndex < foodSlots.Count && !foodSlots[slotIndex].IsEmpty() ? foodSlots[slotIndex].GetFood() : null;

    public bool CanHandleMagicDish(Signature magicDishSignature) => GetOrdinaryDishIndex(magicDishSignature) >= 0;

    public int GetOrdinaryDishIndex(Signature magicDishSignature)
    {
        if (GetCurrentFoodCount() < maxFoodLimit)
        {
            var empty = foodSlots.FindIndex(s => s.IsEmpty());
            if (empty >= 0)
            {
                return empty;
            }
        }

        return foodSlots.FindIndex(s => s.IsEmpty() || !Signature.AreSignaturesEqual(magicDishSignature, s.food));
    }

    public float GetPlayerSpeed() => playerPathFinder?.playerSpeed ?? 0f;

    public bool CheckForInstantServe(ServableObject food) => !canInstantServe || !InstantServeFoodToCustomer(food);

    /// <summary>True only when a waiting customer took the item; a refused serve leaves it with the chef.</summary>
    public bool InstantServeFoodToCustomer(ServableObject food) =>
        customers?.GetServableCustomer(food) is { } customer && customer.OnServeFood(food);

    /// <summary>Offers every carried item to a customer who just ordered; each one taken leaves its hand.</summary>
    public void ServeThisCustomer(IChefCustomer? customer)
    {
        if (customer == null)
        {
            return;
        }

        foreach (var slot in foodSlots)
        {
            if (!slot.IsEmpty() && customer.OnServeFood(slot.food!))
            {
                slot.Empty();
            }
        }
    }

    public void SetPlayerFoodMapData()
    {
        foreach (var slot in foodSlots)
        {
            slot.Init(signatureOfPlayer, OnFoodSlotStateChage);
        }
    }

    public void OnGameWin()
    {
        foreach (var slot in foodSlots)
        {
            slot.Empty();
        }

        characterController?.OnWinAnimation();
    }

    public void OnFoodSlotStateChage() => RefreshLook();

    /// <summary>A level's booster reaching the chef (after the kitchen's own start).</summary>
    public void OnBoosterActivate(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.WAITER:
                canInstantServe = true;
                HearOrders(true);
                break;
            case BoosterType.JET_SKET:
                _skatesHeard = true;
                break;
            case BoosterType.MAGIC_DISH:
                _magicDishHeard = true;
                break;
        }
    }

    /// <summary>Skates on: the glow, the speed trail while running, and the skates speed from the next walk on.</summary>
    public void JetSket_onJetSketActivate(float speed)
    {
        if (!_skatesHeard)
        {
            return;
        }

        flashBoosterFX?.OnSetBoosterFXState(true);
        if (flashBoosterFX != null)
        {
            characterController?.OnInitPlayerStateChangeAction(flashBoosterFX.OnSetSwiftMoveFXState);
        }

        if (playerPathFinder != null)
        {
            playerPathFinder.runPlayerSpeed = speed;
        }
    }

    public void JetSket_onJetSketDeactivate()
    {
        if (!_skatesHeard)
        {
            return;
        }

        flashBoosterFX?.OnSetBoosterFXState(false);
        characterController?.OnRemovePlayerStateChangeAction();
        _skatesHeard = false;
        if (playerPathFinder != null)
        {
            playerPathFinder.runPlayerSpeed = playerPathFinder.playerSpeed;
        }
    }

    /// <summary>One magic dish per activation: into the ordinary-dish hand, replacing what it held.</summary>
    public void MagicDish_onActivateMagicDish(Signature signatureOfMagicDish)
    {
        if (!_magicDishHeard)
        {
            return;
        }

        _magicDishHeard = false;
        var index = GetOrdinaryDishIndex(signatureOfMagicDish);
        if (index < 0)
        {
            return;
        }

        var slot = foodSlots[index];
        if (!slot.IsEmpty())
        {
            slot.Empty();
        }

        slot.AddFood(new ServableObject(signatureOfMagicDish, ServableType.MAGIC_DISH));
        RefreshLook();
    }

    /// <summary>
    /// Ends the level's boosters on the chef: the waiter flag and its order subscription, and the skates. Run
    /// at the level's end and before a restart, so a replay in the same scene starts without them.
    /// </summary>
    public void ResetLevelBoosters()
    {
        canInstantServe = false;
        HearOrders(false);
        _skatesHeard = false;
        _magicDishHeard = false;
    }

    protected override void Start() => Init();

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(EventManager_onStopGame));
        Own(EventManager.Sources.onGameEnd.Subscribe(EventManager_onGameEnd));
        Own(BoostersHandler.OnBoosterActivateSource.Subscribe(OnBoosterActivate));
        Own(JetSket.OnJetSketActivateSource.Subscribe(JetSket_onJetSketActivate));
        Own(JetSket.OnJetSketDeactivateSource.Subscribe(JetSket_onJetSketDeactivate));
        Own(MagicDish.OnActivateMagicDishSource.Subscribe(MagicDish_onActivateMagicDish));
    }

    protected override void OnDisable()
    {
        HearOrders(false);
    }

    private void Init()
    {
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.player = this;
        }

        if (characterTemplate != null)
        {
            var copy = SceneObject.Instantiate(characterTemplate, Transform);
            if (copy.GetComponent<PlayerPrefab>() is { } prefab)
            {
                prefab.OnInitPlayerPrefab(this);
            }
            else
            {
                Log.Error($"The chef's character template '{characterTemplate.Name}' has no {nameof(PlayerPrefab)}");
            }
        }

        // The walker moves the chef's own object, so the chef (not only its look) starts on the node.
        if (defaultPosNode != null)
        {
            Transform.Position = defaultPosNode.Transform.Position;
            playerPathFinder?.worldSpriteSortOrderHandler?.OnSpriteOrderChange();
        }

        characterController?.OnInitController();
        if (worldSpriteSortOrderHandler != null && characterController?.skeletonAnimation != null)
        {
            worldSpriteSortOrderHandler.CheckForWorldSortOrderChangerScript(characterController.skeletonAnimation.Transform);
        }

        worldSpriteSortOrderHandler?.OnSpriteOrderChange();
        SetPlayerFoodMapData();
    }

    private void EventManager_onStopGame()
    {
        playerPathFinder?.StopMovementCoroutine();
        playerActionHandler?.StopActionExecution();
    }

    private void EventManager_onGameEnd() => ResetLevelBoosters();

    private void HearOrders(bool on) => (_orders ??= new OrderListener(ServeThisCustomer)).Hear(customers, on);

    // A dish shown in a hand takes the character's current order (hidden parts keep a stale one).
    private void RefreshLook()
    {
        PlayLog.Note($"chef holds [{string.Join(", ", foodSlots.Select(s => s.Food?.comparableString ?? "-"))}]");
        characterController?.OnCharacterAnimationRefresh();
        worldSpriteSortOrderHandler?.OnSpriteOrderChange();
    }

    private ServableObject? TakeFirst(Func<ServableObject, bool> match)
    {
        var slot = foodSlots.Find(s => !s.IsEmpty() && match(s.food!));
        return slot?.GetFood();
    }
}
