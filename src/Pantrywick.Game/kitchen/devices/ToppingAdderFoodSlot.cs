namespace QuarnProj;

/// <summary>A topping adder's slot.</summary>
public sealed class ToppingAdderFoodSlot : DeviceFoodSlot
{
}
