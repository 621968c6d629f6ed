using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A rule's row in a scene's goal list: its root and icon. Scenes hold it; nothing drives it.</summary>
public class ConstraintLeveGoalView
{
    public SceneObject? parent;
    public Image? goalImage;
}
