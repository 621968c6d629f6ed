using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The HUD's icon of one active booster type.</summary>
public class GameplayBoosterIconView
{
    public BoosterType boosterType;
    public SceneObject? iconObject;
}
