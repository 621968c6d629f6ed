/*
 * Tops a carried item on the spot, with no slot, timer or state of its own. OnTapAdder queues
 * OnCheckForDish, which takes the matched item from the chef, adds the topping and hands the item
 * back, then fires the two registered callbacks. Init decides beforehand whether the adder is
 * shown at all.
 */
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// An endless topping source (a honey pot): a tap walks the chef over, and the recipe match picks which
/// carried item gets which of its toppings.
/// </summary>
public class ToppingAdder : Behaviour, IElementInitBehaviour
{
    public Vector3 handPointerTransform;
    public List<CookingElementAddProcessConditions> toppingSignature = new();
    public Vector3 foodParent;
    public PlayerActionMarker? playerActionMarker;
    public BunchFXPlayer? intrectFX;
    public VisualMapGroup? gameobjectMapGroup;
    public InteractableNodes interactableNodes = new();
    public Action? actionToPerformOnTap;
    public Action? actionToPerformOnToppingAddSuccessfull;

    /// <summary>The chef this adder works with; the level's chef when unset.</summary>
    public BasePlayer? player;

    public BasePlayer? Player => ChefTap.ChefOf(player);

    protected override void OnEnable() => Own(EventManager.Sources.onStopGame.Subscribe(() => playerActionMarker?.OnResetAllMarks()));

    /// <summary>Present only when its first topping is bought (COST state other than -1) and unlocked at this level.</summary>
    public virtual void Init()
    {
        // An empty topping list gives null here and ends in the hidden branch below, not in an
        // index error.
        var element = toppingSignature.Count > 0 ? toppingSignature[0].cookingElementToAdd : null;
        var state = KitchenPresence.GetState(element?.signature, UpgradeType.COST, out var component);
        if (element == null || component == null || state == -1 || KitchenPresence.IsLocked(KitchenPresence.ElementUnlockLevel(element)))
        {
            SceneObject.SetActive(false);
            return;
        }

        gameobjectMapGroup?.OnInitGameobjectMapGroup();
    }

    public void OnTapAdder()
    {
        ChefTap.Queue(Player, playerActionMarker, interactableNodes, Transform.Position, OnCheckForDish);
    }

    public void OnCheckForDish()
    {
        // Nothing is taken unless a rule matched; if there is no match or the chef gives nothing
        // up, the tap ends in a refusal.
        if (GetFoodToProcess() is { addedCookingCondition: { } rule } candidate && Player?.GiveEqualFood(candidate.playerServableFood) is { } item)
        {
            item.AddCookingElement(rule.cookingElementToAdd.signature, rule.processServableType);
            // Taking the item has just freed its place in the chef's hands, so the topped one can
            // go back even when both were full.
            Player!.HandFood(item);
            CallTapAction();
            SoundManager.Instance?.PlayPickSFX();
            intrectFX?.OnPlayFX();
            actionToPerformOnToppingAddSuccessfull?.Invoke();
            return;
        }

        ChefTap.Refuse();
    }

    /// <summary>
    /// Virtual, so a derived adder can choose the item and rule differently while OnCheckForDish
    /// keeps the handover.
    /// </summary>
    public virtual ProcessableFood? GetFoodToProcess() => RecipeMatch.GetFoodToProcess(toppingSignature, Player);

    public void RegisterTapAction(Action action) => actionToPerformOnTap = action;

    /// <summary>
    /// Clearing before the call makes the action one-shot and lets it register its own successor.
    /// </summary>
    public void CallTapAction()
    {
        var action = actionToPerformOnTap;
        actionToPerformOnTap = null;
        action?.Invoke();
    }

    /// <summary>
    /// Unlike the tap action, this one stays registered and fires on each successful topping until
    /// removed or replaced; a second registration overwrites the first.
    /// </summary>
    public void RegisterToppingAddSuccessfullAction(Action action) => actionToPerformOnToppingAddSuccessfull = action;

    public void RemoveToppingAddSuccessfullAction() => actionToPerformOnToppingAddSuccessfull = null;

    public void CallToppingAddSuccessfullAction() => actionToPerformOnToppingAddSuccessfull?.Invoke();
}
