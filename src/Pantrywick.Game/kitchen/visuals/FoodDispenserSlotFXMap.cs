/*
 * Relays begin, complete and stop to one slot's effects in list order, so an effect that throws
 * keeps the later ones from being called.
 */
namespace QuarnProj;

/// <summary>The effects that decorate one dispenser slot.</summary>
public sealed class FoodDispenserSlotFXMap
{
    public DeviceFoodSlot? targetFoodSlot;
    public int targetFoodIndex;
    public List<FoodDispenserFX> slotFoodDispenserFXes = new();

    public void OnBeginFX() => slotFoodDispenserFXes.ForEach(fx => fx.OnFoodCook_Begin());

    public void OnCompleteFX() => slotFoodDispenserFXes.ForEach(fx => fx.OnFoodCook_Complete());

    public void OnStopFX() => slotFoodDispenserFXes.ForEach(fx => fx.StopAllFX());
}
