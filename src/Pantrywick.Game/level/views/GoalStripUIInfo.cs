using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One slot of the goal strip: a description, an icon that flies to the HUD and the target number.</summary>
public class GoalStripUIInfo
{
    public SceneObject? goalInfoParent;

    /// <summary>Sparkles on the slot's icon as its flight is announced.</summary>
    public ParticleSystem? goalInfoImageParticleSystem;

    /// <summary>A scene's own flight for the slot; its end is set when the strip fills. Without one the strip flies a copy of the icon.</summary>
    public ItemMoveAnimation? goalItemMoveAnimation;
    public Text? preGoalText;
    public Image? goalImage;
    public Text? postGoalText;

    /// <summary>Where the slot's icon flies to; set when the strip fills.</summary>
    public Transform? flightTarget;
}
