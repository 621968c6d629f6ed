using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The name key and icon of an effect type, for the upgrade view's parameter bars.</summary>
public sealed class GeneralQuantityInfo
{
    public string upgradeQuantityTitle = string.Empty;
    public Sprite? upgradeQuantitySprite;
    public UpgradeType upgradeType;
}
