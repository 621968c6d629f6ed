/*
 * Checks when a device shows itself and which run time it reads. Each row builds its own kitchen,
 * changes the upgrade state or unlock entries, and only then calls Init, since that call reads
 * them. No state is shared between rows.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class DeviceVisibilityTests
{
    // The oven's record lists two states; "-" stands for no upgrade record at all.
    [Theory]
    [InlineData(0, "Oven", 1, 1, true, 6f)]
    [InlineData(1, "Oven", 1, 1, true, 5f)]
    [InlineData(2, "Oven", 1, 1, true, 5f)]
    [InlineData(-1, "Oven", 1, 1, false, 0f)]
    [InlineData(0, "-", -1, 1, false, 0f)]
    [InlineData(0, "Oven", 3, 3, true, 6f)]
    [InlineData(0, "Oven", 3, 2, false, 6f)]
    [InlineData(0, "Oven", 3, 4, true, 6f)]
    public void ADeviceIsShownOnlyWhenOwnedAndUnlockedAndReadsItsRunTime(int state, string record, int unlockLevel, int level, bool shown, float waitTime)
    {
        using var k = new DeviceKitchen(level);
        if (record == "-")
        {
            k.Content.upgradeInfo.upgradables.RemoveAll(u => u.upgradableComponent.upgradableTitle == "Oven");
        }
        else
        {
            k.SetState(record, state);
        }

        // The bakery's own entry is dropped first so that the row's level is the only one; -1
        // leaves the oven without an entry.
        k.Content.unlockInfo.unlockEquipmentInfos.Clear();
        if (unlockLevel > 0)
        {
            k.Content.unlockInfo.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = k.Sig("oven"), unlockLevel = unlockLevel });
        }

        var oven = k.Oven();
        oven.Init();
        Assert.Equal(shown, oven.SceneObject.ActiveSelf);
        // State 2 is past the two recorded states and reads the last, 5 s. An oven locked by level
        // still reads its 6 s; an unowned one reads 0.
        Assert.Equal(waitTime, oven.waitTime);
    }

    /// <summary>
    /// The bun stays hidden for want of a cost record, while the glaze shows without an unlock
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("dough", 0, 1, true)]
    [InlineData("dough", -1, 1, false)]
    [InlineData("glaze", 0, 1, true)]
    [InlineData("bun", 0, 1, false)]
    [InlineData("dough", 0, 0, false)]
    public void AnIngredientBoxFollowsItsElementsCostRecordAndUnlockLevel(string element, int state, int level, bool shown)
    {
        using var k = new DeviceKitchen(level);
        k.SetState("Dough", state);
        k.SetState("Glaze", state);
        var box = new SceneObject("Box").AddComponent<BaseIngredient>();
        box.baseIngredientSignature = k.Food.GetCookingElement(element)!;
        box.Init();
        Assert.Equal(shown, box.SceneObject.ActiveSelf);
    }
}
