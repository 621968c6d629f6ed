/*
 * Fills the reward bar, order board and inventory row from EasterEventManager in Start, and holds
 * the switch that blocks taps while a delivery runs. Awake claims the shared Instance, through
 * which an OrderSlot reaches the basket animation and that switch; OnDestroy gives it up. Init
 * draws nothing unless the manager is alive by then.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.EasterEvent;

/// <summary>The Easter event screen: it lays out the bar, the board and the inventory when it starts, and owns its taps.</summary>
public sealed class EasterEventUIManager : Behaviour
{
    public OrdersView? ordersView;
    public IngredientsView? ingredientsView;
    public RewardProgress? rewardProgress;
    public BasketMoveAnimation? basketMoveAnimation;
    public GraphicRaycaster? activeCameraRayCaster;
    public CanvasGroup? activeEventSystem;

    static EasterEventUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static EasterEventUIManager? Instance { get; private set; }

    /// <summary>
    /// With no raycaster assigned the screen counts as interactable; activeEventSystem is not
    /// consulted.
    /// </summary>
    public bool IsInteractable => activeCameraRayCaster?.Enabled ?? true;

    public void Init()
    {
        var manager = EasterEventManager.Instance;
        if (!manager.IsAlive())
        {
            return;
        }

        SetRewardProgress(manager!);
        ordersView?.SetData(manager!.BoardOrders, manager.IngredientImagesSO);
        SetIngrediantView(manager!);
    }

    /// <summary>
    /// Also usable alone, to redraw the inventory row without touching the bar or the board.
    /// </summary>
    public void SetIngrediantView(EasterEventManager manager) =>
        ingredientsView?.SetInventoryData(manager.IngredientImagesSO, manager.CurrentData.inventory);

    /// <summary>Switches every tap of the event screen off during a delivery, and on again after it.</summary>
    public void ToggleUiInteractibility(bool on)
    {
        if (activeCameraRayCaster != null)
        {
            activeCameraRayCaster.Enabled = on;
        }

        if (activeEventSystem != null)
        {
            activeEventSystem.Interactable = on;
        }
    }

    protected override void Awake() => Instance = QuarnProj.SceneSingleton.Claim(Instance, this);

    protected override void Start() => Init();

    protected override void OnDestroy() => Instance = QuarnProj.SceneSingleton.Release(Instance, this);

    private void SetRewardProgress(EasterEventManager manager)
    {
        if (rewardProgress == null)
        {
            return;
        }

        // With no progress, ResetProgress empties the bar at once and zeroes nextReward; above 0
        // the bar keeps its fill and moves on from there. Both paths end in SetProgressText, which
        // takes the maximum from the current milestone.
        if (manager.CurrentData.currentProgressValue > 0)
        {
            rewardProgress.UpdateProgress(manager);
        }
        else
        {
            rewardProgress.ResetProgress(manager);
        }
    }
}
