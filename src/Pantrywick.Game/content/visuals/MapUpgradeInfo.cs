using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The objects shown at one upgrade state, and the width a food look takes at that state (world units).</summary>
public sealed class MapUpgradeInfo
{
    public List<SceneObject> upgradeObjects = new();
    public float objectWidth;
}
