using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One state of an upgradable component: its picture, price, delivery minutes and effects.</summary>
public sealed class UpgradeState
{
    /// <summary>Authoring number; the state's number in play is its list position.</summary>
    public int upgradeIndex;

    public Sprite? upgradableSprite;
    public List<QuantityUpgrade> upgrades = new();
    public int upgradeCoinCost;
    public int upgradeGemCost;

    /// <summary>Delivery minutes; 0 or less applies the state at once.</summary>
    public float numberOfMinutesToUpgrade;

    /// <summary>The first effect of the type, or null.</summary>
    public QuantityUpgrade? GetQuantityUpgrade(UpgradeType type) => upgrades.Find(u => u.upgradeType == type);
}
