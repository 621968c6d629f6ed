using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One slot of the goal strip: a description, an icon that flies to the HUD and the target number.</summary>
public class GoalStripUIInfo
{
    public SceneObject? goalInfoParent;
    public Text? preGoalText;
    public Image? goalImage;
    public Text? postGoalText;

    /// <summary>Where the slot's icon flies to; set when the strip fills.</summary>
    public Transform? flightTarget;
}
