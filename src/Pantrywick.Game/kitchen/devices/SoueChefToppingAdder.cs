/*
 * Runs a topping job from tap to finished item: the tap queues a step for the chef, CheckForState
 * lets it through only while the station is idle, and OnCheckForDish either hands over the
 * finished item or takes a matching one and starts AddTopping. That routine holds the item in
 * foodSlot for waitTime, adds the topping, then serves the item or leaves it there. The shared
 * soueChefToppingAdderState keeps CheckForState and ServeThisCustomer off an item still in work.
 * Init sets waitTime and prepares the slot, so it belongs before the first tap.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A station where the chef leaves a carried item and the sous-chef tops it over <see cref="waitTime"/>
/// in-game seconds; the finished item waits on the station until the chef takes it (or the waiter serves it).
/// The unfinished item is not for serving: while a step runs the station serves nothing.
/// </summary>
public class SoueChefToppingAdder : Behaviour, IElementInitBehaviour, IBoosterTarget
{
    public Vector3 handPointerTransform;
    public SoueChef? soueChef;
    public Signature soueChefSignature = new();
    public List<CookingElementAddProcessConditions> toppingSignature = new();
    public SoueChefToppingAdderState soueChefToppingAdderState;
    public WorldUITimer? worldUITimer;
    /// <summary>
    /// Stays at 4 unless Init finds a TIME quantity for the stored upgrade state.
    /// </summary>
    public float waitTime = 4f;
    public Vector3 foodParent;
    public ToppingAdderFoodSlot? foodSlot;
    public PlayerActionMarker? playerActionMarker;
    public CookingDeviceSoundPlayer? cookingDeviceSoundPlayer;
    public SoueChefToppingAdderFXMapper? soueChefToppingAdderFXMapper;
    public VisualMapGroup? gameobjectMapGroup;
    public InteractableNodes interactableNodes = new();
    public Routine? toppingAddCoroutine;
    public bool canInstantServe;
    public Action? actionToPerform;

    /// <summary>The chef this station works with; the level's chef when unset.</summary>
    public BasePlayer? player;

    private OrderListener? _orders;

    public BasePlayer? Player => ChefTap.ChefOf(player);

    /// <summary>
    /// The first topping stands for the whole station: its price, unlock level and time upgrade
    /// decide for the others in the list too.
    /// </summary>
    private CookingElement? FirstElement => toppingSignature.Count > 0 ? toppingSignature[0].cookingElementToAdd : null;

    private IChefCustomers? Customers => Player?.customers ?? KitchenCustomers.Current;

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(() =>
        {
            playerActionMarker?.OnResetAllMarks();
            cookingDeviceSoundPlayer?.OnPauseCurrentPlayingClip();
        }));
        Own(EventManager.Sources.onResumeGame.Subscribe(() => cookingDeviceSoundPlayer?.OnResumeCurrentPlayingClip()));
        Own(EventManager.Sources.onGameEnd.Subscribe(() =>
        {
            if (toppingAddCoroutine != null)
            {
                StopRoutine(toppingAddCoroutine);
                toppingAddCoroutine = null;
            }
        }));
        // The flag outlives a disable while the order subscription does not, so enabling again has
        // to subscribe anew.
        if (canInstantServe)
        {
            HearOrders(true);
        }
    }

    protected override void OnDisable() => HearOrders(false);

    public void Init()
    {
        var element = FirstElement;
        var upgrade = element == null ? null : RestaurantManager.Instance?.currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(element.signature.baseSignature, UpgradeType.TIME);
        if (upgrade != null)
        {
            // Instance cannot be null here, because upgrade was read through it. A state outside
            // the list, or one with no TIME quantity, leaves waitTime as it was: with two states,
            // 0 and 1 are looked up, while -1 and 2 are skipped.
            var state = RestaurantManager.Instance!.GetMyUpgradeState(upgrade.upgradableTitle);
            if (state >= 0 && state < upgrade.upgradeStates.Count && upgrade.upgradeStates[state].GetQuantityUpgrade(UpgradeType.TIME) is { } time)
            {
                waitTime = time.value;
            }
        }

        // The station hides itself when the first topping is missing, has no upgrade component, is
        // not bought (-1) or is still locked. Returning here also leaves the slot and effects
        // uninitialised.
        var cost = KitchenPresence.GetState(element?.signature, UpgradeType.COST, out var component);
        if (element == null || component == null || cost == -1 || KitchenPresence.IsLocked(KitchenPresence.ElementUnlockLevel(element)))
        {
            SceneObject.SetActive(false);
            return;
        }

        gameobjectMapGroup?.OnInitGameobjectMapGroup();
        if (foodSlot != null)
        {
            // A chef already set on the slot is kept; only an unset one takes the station's.
            foodSlot.player ??= player;
            foodSlot.Init(soueChefSignature, null, null);
        }

        soueChefToppingAdderFXMapper?.OnInit(this);
    }

    /// <summary>Unlocked at this level by its first topping's unlock entry (the sous-chef's presence asks only this).</summary>
    public bool IsToppingAdderUnlocked() =>
        FirstElement is { } element && KitchenPresence.ElementUnlockLevel(element) is var level && level >= 0 && KitchenPresence.CurrentLevelNumber >= level;

    public void OnTapToAddTopping()
    {
        ChefTap.Queue(Player, playerActionMarker, interactableNodes, Transform.Position, CheckForState);
    }

    /// <summary>
    /// Runs as the queued step, not at the tap, so it judges the state the station has by then.
    /// While a topping is in progress the step does nothing, without even a refusal.
    /// </summary>
    public void CheckForState()
    {
        if (soueChefToppingAdderState == SoueChefToppingAdderState.IDLE)
        {
            OnCheckForDish();
        }
    }

    public void OnCheckForDish()
    {
        OnStopAllFX();
        var chef = Player;
        // Pickup comes first: with a finished item waiting and room in the chef's hands, this tap
        // only collects it, even if the chef also carries something that could be topped.
        if (foodSlot != null && !foodSlot.IsEmpty() && chef != null && chef.CanHandFood())
        {
            foodSlot.GetFoodToPlayer();
            SoundManager.Instance?.PlayPickSFX();
            return;
        }

        // The match is made before GiveEqualFood takes anything, so an item leaves the chef's
        // hands only when a rule for it is known.
        if (GetFoodToProcess() is { addedCookingCondition: { } rule } candidate && chef?.GiveEqualFood(candidate.playerServableFood) is { } item)
        {
            // Reached with a full slot when the chef had no free hand. Giving up the new item has
            // just made room, so the finished one is swapped out, and this must precede
            // AddTopping, which fills the same slot.
            if (foodSlot != null && !foodSlot.IsEmpty())
            {
                foodSlot.GetFoodToPlayer();
            }

            toppingAddCoroutine = StartRoutine(AddTopping(item, rule));
            CallClickAction();
            return;
        }

        ChefTap.Refuse();
    }

    public ProcessableFood? GetFoodToProcess() => RecipeMatch.GetFoodToProcess(toppingSignature, Player);

    public IEnumerator AddTopping(ServableObject foodFromPlayer, CookingElementAddProcessConditions toppingSignatureToAdd)
    {
        foodSlot?.AddFood(foodFromPlayer);
        OnFoodCookBegin();
        soueChefToppingAdderState = SoueChefToppingAdderState.IN_PROCESS;
        // The old walk is stopped first so that two walks do not move the sous-chef at once. The
        // topping time does not wait for the arrival; it starts counting right away.
        if (soueChef?.soueChefPathFinder is { } walker)
        {
            walker.StopMovementCoroutine();
            walker.GoTo(Transform.Position);
        }

        worldUITimer?.OnShowTimer(waitTime, 0);
        cookingDeviceSoundPlayer?.OnPlayCookingStartSound();
        if (InGameTimeManager.Instance is { } clock)
        {
            yield return clock.WaitForInGameSecondsCoroutine(waitTime);
        }
        else
        {
            yield return Wait.Seconds(waitTime);
        }

        cookingDeviceSoundPlayer?.OnPlayCookingEndSound();
        // The topping goes on before the serving attempt, so customers are matched against the
        // finished item.
        foodFromPlayer.AddCookingElement(toppingSignatureToAdd.cookingElementToAdd.signature, toppingSignatureToAdd.processServableType);
        // True means the item stays on the station; false means a customer has already taken it
        // and the slot must be cleared.
        if (CheckForInstantServe(foodFromPlayer))
        {
            foodSlot?.AddFood(foodFromPlayer);
        }
        else
        {
            foodSlot?.Empty();
        }

        toppingAddCoroutine = null;
        OnFoodCookComplete();
        // Set only after the serving attempt, so until then ServeThisCustomer cannot hand out the
        // same item a second time.
        soueChefToppingAdderState = SoueChefToppingAdderState.IDLE;
        soueChef?.soueChefCharacterController?.OnSoueChefAnimationRefresh();
    }

    public void RegisterClickAction(Action action) => actionToPerform = action;

    /// <summary>
    /// Fires once per registration. The field is cleared before the call, so an action that
    /// registers a follow-up does not have it wiped.
    /// </summary>
    public void CallClickAction()
    {
        var action = actionToPerform;
        actionToPerform = null;
        action?.Invoke();
    }

    public void OnFoodCookBegin() => Effects.ForEach(fx => fx.OnFoodCook_Begin());

    public void OnFoodCookComplete() => Effects.ForEach(fx => fx.OnFoodCook_Complete());

    public void OnStopAllFX() => Effects.ForEach(fx => fx.StopAllFX());

    public void OnBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.WAITER)
        {
            canInstantServe = true;
            HearOrders(true);
        }
    }

    /// <summary>A finished item lying on the station goes to a customer who takes it; never the item being topped.</summary>
    public void ServeThisCustomer(IChefCustomer? customer)
    {
        // OnServeFood stands last because it does the actual serving; the cheaper checks must pass
        // before it is asked. The slot is emptied only after the customer accepts.
        if (customer == null || soueChefToppingAdderState == SoueChefToppingAdderState.IN_PROCESS || foodSlot?.Food is not { } item || !customer.OnServeFood(item))
        {
            return;
        }

        foodSlot.Empty();
    }

    public bool InstantServeFoodToCustomer(ServableObject food) => Customers?.GetServableCustomer(food) is { } customer && customer.OnServeFood(food);

    /// <summary>
    /// Without the waiter it is true at once and no customer is asked. With the waiter it is false
    /// only if a customer was found and accepted the food.
    /// </summary>
    public bool CheckForInstantServe(ServableObject food) => !canInstantServe || !InstantServeFoodToCustomer(food);

    private List<SoueChefToppingAdderFX> Effects => soueChefToppingAdderFXMapper?.soueChefToppingAdderFX ?? new List<SoueChefToppingAdderFX>();

    /// <summary>
    /// One listener is created on first use and kept, so switching off acts on the same object that
    /// was switched on.
    /// </summary>
    private void HearOrders(bool on) => (_orders ??= new OrderListener(ServeThisCustomer)).Hear(Customers, on);
}
