/*
 * Pairs a device's signature object with the local level that unlocks it.
 */
namespace QuarnProj;

public sealed class UnlockEquipmentInfo
{
    /// <summary>The device's signature.</summary>
    public Signature cookingEquipment = new();

    public int unlockLevel;
}
