using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One slot of the level-start booster strip and its flight to the HUD.</summary>
public sealed class BoosterStripUIInfo
{
    public SceneObject? boosterParentGO;
    public ItemMoveAnimation? boosterItemMoveAnimation;
    public BoosterType boosterType;
}
