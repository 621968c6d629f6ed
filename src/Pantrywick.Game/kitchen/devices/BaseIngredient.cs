using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A box of a raw ingredient: each tap walks the chef over and hands her a new raw item when a hand is free.</summary>
public class BaseIngredient : Behaviour, IElementInitBehaviour
{
    public System.Numerics.Vector3 handPointerTransform;
    public CookingElement baseIngredientSignature = new();
    public ServableType servableTypeOfIngredient;
    public System.Numerics.Vector3 foodParent;
    public PlayerActionMarker? playerActionMarker;
    public VisualMapGroup? gameobjectMapGroup;
    public BunchFXPlayer? intrectFX;
    public InteractableNodes interactableNodes = new();
    public Action? actionToPerform;

    /// <summary>The chef this box hands to; the level's chef when unset.</summary>
    public BasePlayer? player;

    public BasePlayer? Player => ChefTap.ChefOf(player);

    public void Init()
    {
        var state = KitchenPresence.GetState(baseIngredientSignature.signature, UpgradeType.COST, out _);
        if (state < 0 || KitchenPresence.IsLocked(KitchenPresence.ElementUnlockLevel(baseIngredientSignature)))
        {
            SceneObject.SetActive(false);
            return;
        }

        gameobjectMapGroup?.OnInitGameobjectMapGroup();
    }

    /// <summary>The tap: "Tap", one mark, the walk to the box's nodes, then <see cref="OnIngredientGet"/>.</summary>
    public void OnIngredientButtonTap()
    {
        ChefTap.Queue(Player, playerActionMarker, interactableNodes, Transform.Position, OnIngredientGet);
    }

    public void OnIngredientGet()
    {
        if (Player is { } chef && chef.GetCurrentFoodCount() < chef.maxFoodLimit)
        {
            SoundManager.Instance?.PlayPickSFX();
            intrectFX?.OnPlayFX();
            if (servableTypeOfIngredient == ServableType.NONE)
            {
                servableTypeOfIngredient = ServableType.RAW;
            }

            chef.HandFood(new ServableObject(baseIngredientSignature.signature, servableTypeOfIngredient));
        }
        else
        {
            ChefTap.Refuse();
        }

        CallAction();
    }

    public void RegisterPerformAction(Action action) => actionToPerform = action;

    public void DeRegisterPerformAction() => actionToPerform = null;

    public void CallAction()
    {
        var action = actionToPerform;
        actionToPerform = null;
        action?.Invoke();
    }

    protected override void OnEnable()
    {
        if (playerActionMarker != null)
        {
            Own(EventManager.Sources.onStopGame.Subscribe(playerActionMarker.OnResetAllMarks));
        }
    }
}
