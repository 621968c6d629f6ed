using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The lollipop: flies to the least patient waiting customer, whose mood then rises by
/// <see cref="moodIncreaseValue"/>. LOLIPOP is active while the flight runs; a second use meanwhile is refused.
/// </summary>
public sealed class Lolipop : BaseInstantBooster
{
    public float moodIncreaseValue = 0.5f;
    public Routine? lolipopAnimationCoroutine;

    /// <summary>The HUD's lollipop flight; its end is placed on the customer's mood indicator.</summary>
    public BoosterAnim? lolipopAnim;

    public Lolipop()
    {
        myBoosterType = BoosterType.LOLIPOP;
    }

    private bool IsAnimating => lolipopAnimationCoroutine is { IsRunning: true };

    /// <summary>Among waiting customers with an order, the lowest mood; the earlier slot on a tie.</summary>
    public static IBoosterCustomer? FindLowestMoodCustomer()
    {
        IBoosterCustomer? lowest = null;
        foreach (var customer in BoosterCustomers.InSlotOrder())
        {
            if (customer.IsWaitingToBeServed && customer.OrderSlotCount > 0 && (lowest == null || customer.CurrentMood < lowest.CurrentMood))
            {
                lowest = customer;
            }
        }

        return lowest;
    }

    public override bool OnActivateBooster()
    {
        var customer = FindLowestMoodCustomer();
        if (customer == null || IsActive(BoosterType.LOLIPOP) || BoostersHandler.GetStock(BoosterType.LOLIPOP) <= 0 || IsAnimating || !TakeStock())
        {
            return false;
        }

        BoostersHandler.RaiseOnBoosterActivate(BoosterType.LOLIPOP);
        EventManager.RaiseOnUseLollipopBooster(1);
        EventManager.RaiseOnUseBooster(1);
        Join(BoosterType.LOLIPOP);
        var duration = PlayEffect(customer);
        lolipopAnimationCoroutine = StartRoutine(AnimationRoutine(duration));
        return true;
    }

    public override bool OnForceActivateBooster()
    {
        var customer = FindLowestMoodCustomer();
        if (customer == null || IsActive(BoosterType.LOLIPOP))
        {
            return false;
        }

        BoostersHandler.RaiseOnBoosterActivate(BoosterType.LOLIPOP);
        PlayEffect(customer);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(Pantrywick.Engine.Scenes.SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));
    }

    // The booster outlives the level scene; the flight it names belongs to that scene's HUD.
    private void OnSceneUnloading(Pantrywick.Engine.Scenes.Scene scene)
    {
        if (lolipopAnim.GoesWith(scene))
        {
            lolipopAnim = null;
        }
    }

        public override bool IsBoosterActive() => IsActive(BoosterType.LOLIPOP) || IsAnimating;

    public override bool CanPurchaseBooster() => !IsBoosterActive();

    public override void OnPlayEnded()
    {
        StopAllRoutines();
        lolipopAnimationCoroutine = null;
        lolipopAnim?.StopAllAnimations();
    }

    /// <summary>Flies the lollipop to the customer and books its mood rise for when it lands; returns the flight's length.</summary>
    private float PlayEffect(IBoosterCustomer customer)
    {
        PlayBoosterSound(BoosterType.LOLIPOP);
        var duration = 0f;
        if (lolipopAnim.IsAlive())
        {
            PlaceEnd(lolipopAnim!, customer.MoodIndicatorWorldPosition);
            var hudFlights = GameplayUIManager.Instance?.GameplayView?.gameplayViewAnimations;
            if (hudFlights != null && ReferenceEquals(hudFlights.lollipopBoosterFX, lolipopAnim))
            {
                hudFlights.PlayLollipopFX();
            }
            else
            {
                lolipopAnim!.PlayAnimation();
            }

            duration = lolipopAnim!.GetAnimationTime();
        }

        customer.OnLolipopMoodIncrease(moodIncreaseValue, duration);
        return duration;
    }

    private IEnumerator AnimationRoutine(float duration)
    {
        yield return Wait.Seconds(duration);
        Leave(BoosterType.LOLIPOP);
        lolipopAnimationCoroutine = null;
    }

    // World position through the gameplay camera to the screen, then into the flight's own layer.
    private static void PlaceEnd(BoosterAnim anim, Vector3 world)
    {
        var camera = GameplayManager.Instance?.mainGameplayCam;
        if (camera == null || anim.end == null || anim.end.ParentRect is not { } layer)
        {
            return;
        }

        if (layer.ScreenToLocalPoint(camera.WorldToScreenPoint(world), out var local))
        {
            anim.end.AnchoredPosition = local;
        }
    }
}
