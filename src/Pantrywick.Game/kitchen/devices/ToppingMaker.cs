using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Makes topping portions in its own slots over time; tapping a portion walks the chef to it and puts it on
/// the first carried item that accepts the topping. An automatic maker refills by itself.
/// </summary>
public class ToppingMaker : BaseDevice
{
    public ToppingMakerProcessType toppingMakerTypeByProcess;
    public Vector3 deviceParent;
    public CookingElementAddProcessConditions toppingSignature = new();
    public SlotGroup? toppingMakerSlotGroup;
    public ButtonGroup? toppingMakerButtonGroup;
    public WorldUITimer? worldUITimer;
    public ToppingMakerState toppingMakerState;
    public List<ToppingMakerFX> toppingMakerFX = new();
    public Routine? deviceCoroutine;

    public List<DeviceFoodSlot> FoodSlots => toppingMakerSlotGroup?.foodSlots ?? new List<DeviceFoodSlot>();

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameStart.Subscribe(() =>
        {
            if (toppingMakerTypeByProcess == ToppingMakerProcessType.AUTO_PROCESS)
            {
                OnRunToppingMaker();
            }
        }));
        Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame));
    }

    public override void Init()
    {
        var state = KitchenPresence.GetState(deviceSignature, UpgradeType.NONE, out var component);
        var stored = component == null ? -1 : RestaurantManager.Instance!.GetMyUpgradeState(component.upgradableTitle);
        if (component != null && stored != -1 && stored < component.upgradeStates.Count && component.upgradeStates[stored].GetQuantityUpgrade(UpgradeType.TIME) is { } time)
        {
            waitTime = time.value;
        }

        if (component == null || state == -1 || KitchenPresence.IsLocked(KitchenPresence.ElementUnlockLevel(toppingSignature.cookingElementToAdd)))
        {
            SceneObject.SetActive(false);
            return;
        }

        visualMapGroup?.OnInitGameobjectMapGroup();
        toppingMakerSlotGroup?.OnInitSlotGroup();
        toppingMakerButtonGroup?.OnInitButtonGroup();
        if (toppingMakerTypeByProcess != ToppingMakerProcessType.NONE)
        {
            Action? emptied = toppingMakerTypeByProcess == ToppingMakerProcessType.AUTO_PROCESS ? CheckForAutoProcess : null;
            foreach (var slot in FoodSlots)
            {
                slot.player ??= player;
                slot.Init(deviceSignature, emptied, CheckForToppingAddToPlayerFood);
            }
        }

        toppingMakerState = ToppingMakerState.IDLE;
        toppingMakerFX.ForEach(fx => fx.OnInitFX(this));
    }

    public void OnClick() => toppingMakerButtonGroup?.OnDeviceButton_Click();

    public void OnTapDeviceRun(int index)
    {
        if (toppingMakerTypeByProcess != ToppingMakerProcessType.MANUAL_PROCESS)
        {
            return;
        }

        ChefTap.Queue(Player, null, Transform.Position, OnRunToppingMaker, tapSound: false);
    }

    public void OnTapFoodGet(int index)
    {
        if (index >= 0 && index < FoodSlots.Count && !FoodSlots[index].IsEmpty())
        {
            FoodSlots[index].OnTapSlot();
        }
    }

    /// <summary>
    /// A tap point at portion <paramref name="index"/>: its portion when it holds one, else the first portion there is
    /// (portions are used first-first whichever is touched); with none, a manual maker is run and an automatic one,
    /// still filling, does nothing.
    /// </summary>
    public void OnTapPortion(int index)
    {
        var slots = FoodSlots;
        var portion = index >= 0 && index < slots.Count && !slots[index].IsEmpty() ? index : slots.FindIndex(s => !s.IsEmpty());
        if (portion >= 0)
        {
            OnTapFoodGet(portion);
        }
        else
        {
            OnTapDeviceRun(index);
        }
    }

    public void OnRunToppingMaker()
    {
        if (IsDispenserSlotEmpty() && toppingMakerState == ToppingMakerState.IDLE)
        {
            OnDeviceRun(null!);
        }
    }

    public override void OnDeviceRun(ServableObject baseFood) => deviceCoroutine = StartRoutine(FillRoutine());

    /// <summary>The portion slots' step: the first portion goes on the first carried item that accepts it; nothing at all otherwise.</summary>
    public void CheckForToppingAddToPlayerFood()
    {
        if (FoodSlots.Find(s => !s.IsEmpty()) is not { } portion || Player is not { } chef)
        {
            return;
        }

        foreach (var hand in chef.foodSlots)
        {
            if (hand.Food is not { } item || !toppingSignature.CanAddCookingElement(item))
            {
                continue;
            }

            if (chef.GiveEqualFood(item) is { } taken)
            {
                taken.AddCookingElement(toppingSignature.cookingElementToAdd.signature, toppingSignature.processServableType);
                chef.HandFood(taken);
                portion.Empty();
            }

            return;
        }
    }

    public void CheckForAutoProcess()
    {
        if (toppingMakerTypeByProcess == ToppingMakerProcessType.AUTO_PROCESS)
        {
            OnRunToppingMaker();
        }
    }

    public bool IsDispenserSlotEmpty() => FoodSlots.Any(s => s.IsEmpty());

    public bool CanRunToppingMaker() => toppingMakerState == ToppingMakerState.IDLE;

    public bool CanServe() => IsDispenserSlotEmpty() && CanRunToppingMaker();

    public void OnFoodCookBegin() => toppingMakerFX.ForEach(fx => fx.OnFoodCook_Begin());

    public void OnFoodCookComplete() => toppingMakerFX.ForEach(fx => fx.OnFoodCook_Complete());

    public void OnStopAllFX() => toppingMakerFX.ForEach(fx => fx.StopAllFX());

    public override void OnBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.INSTANT_COOK)
        {
            waitTime = 0f;
        }
    }

    private IEnumerator FillRoutine()
    {
        OnFoodCookBegin();
        toppingMakerState = ToppingMakerState.RUNNING;
        worldUITimer?.OnShowTimer(waitTime, 0);
        yield return Wait.Seconds(waitTime);

        OnFoodCookComplete();
        foreach (var slot in FoodSlots)
        {
            slot.AddFood(new ServableObject(toppingSignature.cookingElementToAdd.signature, ServableType.RAW));
        }

        deviceCoroutine = null;
        toppingMakerState = ToppingMakerState.IDLE;
        CheckForAutoProcess();
    }

    // A fill cut here would leave the maker RUNNING for good (no fill ever starts again after a second chance):
    // it goes back to IDLE with its timer hidden before the slots are emptied.
    private void OnStopGame()
    {
        if (deviceCoroutine != null)
        {
            StopRoutine(deviceCoroutine);
            deviceCoroutine = null;
        }

        toppingMakerState = ToppingMakerState.IDLE;
        worldUITimer?.OnHideTimer();
        foreach (var slot in FoodSlots)
        {
            slot.Empty();
        }
    }
}
