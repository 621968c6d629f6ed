using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// A slot's coin bag. A leaving customer pays into it; the coins count for the level and the coins goal only
/// when it is collected: a moment after payment, by a tap, at the final goal check, or at once at a won stop.
/// </summary>
public sealed class CustomerOrderChargeSlot : Behaviour
{
    private static readonly EventSource<Action> FinalCheckSource =
        new(h => LevelGoalHandler.onPerformLevelGoalFinalCheck += h, h => LevelGoalHandler.onPerformLevelGoalFinalCheck -= h);

    public int orderCharge;

    /// <summary>Set while a lesson asks the player to tap this bag: nothing else collects it meanwhile.</summary>
    public bool isHeldByTutorial;
    public CustomerSlot? myCustomerSlot;
    public List<SceneObject> objectsToEnableOnDoubleCoin = new();
    public SceneObject? doubleCoinsBoosterImage;
    public Collider2D? myCollider;
    public Action? actionToCallOnChargeClaim;
    public bool isDoubleCoinBoosterActive;

    /// <summary>What is shown while the bag holds coins; the bag's own object (which stays enabled to hear the final check) when unset.</summary>
    public SceneObject? bagVisual;

    static CustomerOrderChargeSlot()
    {
        Runtime.RegisterResetHook(() =>
        {
            onCustomerOrderChargeActivate = null;
            onCustomerOrderChargeCollect = null;
        });
    }

    public static event Action? onCustomerOrderChargeActivate;

    public static event Action? onCustomerOrderChargeCollect;

    public static readonly EventSource<Action> OnCustomerOrderChargeActivateSource =
        new(h => onCustomerOrderChargeActivate += h, h => onCustomerOrderChargeActivate -= h);

    public static readonly EventSource<Action> OnCustomerOrderChargeCollectSource =
        new(h => onCustomerOrderChargeCollect += h, h => onCustomerOrderChargeCollect -= h);

    /// <summary>Whether the double-coins booster runs in this level.</summary>
    public static bool IsDoubleCoinsActive => BoostersHandler.Current?.IsActive(BoosterType.DOUBLE_COINS) ?? false;

    public bool IsCollected() => orderCharge == 0;

    public void SetInteractable(bool state)
    {
        if (myCollider != null)
        {
            myCollider.Enabled = state;
        }
    }

    public void OnPayOrderCharge(int charge) => Fill(charge, false);

    public void OnPayDoubleOrderCharge(int charge) => Fill(charge, true);

    private void Fill(int charge, bool isDouble)
    {
        if (charge == 0)
        {
            return;
        }

        orderCharge = charge;
        ShowBag(true);
        if (isDouble)
        {
            objectsToEnableOnDoubleCoin.ForEach(o => o.SetActive(true));
        }

        if (isDoubleCoinBoosterActive)
        {
            doubleCoinsBoosterImage?.SetActive(true);
        }

        onCustomerOrderChargeActivate?.Invoke();
    }

    /// <summary>The bag may go while its slot is empty, or its customer is served and no annoying customer keeps the slot.</summary>
    public bool CanCollectCharge()
    {
        if (isHeldByTutorial)
        {
            return false;
        }

        var slot = myCustomerSlot;
        if (slot == null || !slot.IsThereCustomerInSlot())
        {
            return true;
        }

        return slot.customer!.myCustomerState == CustomerState.SERVED && slot.nextRegisteredCustomer == null;
    }

    public void OnOrderChargeCollect() => Collect(CanCollectCharge());

    /// <summary>
    /// The level is being judged: no annoying customer will come for a bag kept for one, so a bag whose customer
    /// is served counts even while that customer still walks out.
    /// </summary>
    public void OnFinalCheckCollect()
    {
        var slot = myCustomerSlot;
        var servedAndKept = slot != null && slot.IsThereCustomerInSlot() && slot.customer!.myCustomerState == CustomerState.SERVED;
        Collect(servedAndKept || CanCollectCharge());
    }

    private void Collect(bool allowed)
    {
        if (orderCharge == 0 || !allowed)
        {
            return;
        }

        Book();
        PlayLog.Note($"{(myCustomerSlot.IsAlive() ? myCustomerSlot!.Name : Name)} bag collected: {orderCharge} coins at {GameTime.TimeAsDouble:0.00} s");
        orderCharge = 0;
        myCustomerSlot?.OnCustomerOrderChargeCollect();
        Hide();
        OnPlayChargeCollectAnimation();
        onCustomerOrderChargeCollect?.Invoke();
        CallClickAction();
        SoundManager.Instance?.PlayCollectCoinSFX();
    }

    /// <summary>At a won stop: collected at once, without the checks, the slot or the hook.</summary>
    public void OnOrderChargeCollectOnly()
    {
        Book();
        orderCharge = 0;
        Hide();
        OnPlayChargeCollectAnimation();
        onCustomerOrderChargeCollect?.Invoke();
        SoundManager.Instance?.PlayCollectCoinSFX();
    }

    /// <summary>The coins fly from the bag to the HUD.</summary>
    public void OnPlayChargeCollectAnimation() =>
        GameplayUIManager.Instance?.GameplayView?.PlayFXFromWorld(FXType.Coin, Transform.Position);

    public void RegisterClickAction(Action action) => actionToCallOnChargeClaim = action;

    public void DeRegisterClickAction() => actionToCallOnChargeClaim = null;

    public void CallClickAction()
    {
        var action = actionToCallOnChargeClaim;
        actionToCallOnChargeClaim = null;
        action?.Invoke();
    }

    protected override void OnEnable()
    {
        myCollider ??= GetComponent<Collider2D>();
        Own(FinalCheckSource.Subscribe(OnFinalCheckCollect));
        if (IsDoubleCoinsActive)
        {
            isDoubleCoinBoosterActive = true;
        }
    }

    private void Book()
    {
        var data = GameplayManager.CurrentGamePlayData;
        data.levelCoins = SaturatingMath.Add(data.levelCoins, orderCharge);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(orderCharge, LevelGoalType.COINS);
    }

    private void Hide()
    {
        objectsToEnableOnDoubleCoin.ForEach(o => o.SetActive(false));
        if (isDoubleCoinBoosterActive)
        {
            doubleCoinsBoosterImage?.SetActive(false);
        }

        ShowBag(false);
    }

    private void ShowBag(bool state) => (bagVisual ?? SceneObject).SetActive(state);
}
