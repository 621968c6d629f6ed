using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// What one step or hint shows on the overlay and where. A target is a transform given directly or a
/// reference by place and id; world objects (device tap points, order slots) are seen through the gameplay
/// camera, interface elements are used as they are. The defaults are a lesson's usual look: touches blocked,
/// bubble with the chef, circle and hand on the target, in hand mode until the first tap on the background.
/// </summary>
public class TutorialViewData
{
    public bool blockBG = true;
    public bool showBg = true;

    /// <summary>With <see cref="showHand"/>: start with no dim and no ring until the first background tap.</summary>
    public bool allowClickOnExtraArea = true;

    public bool showMsg = true;
    public Transform? transformMsgTarget;
    public TransformReference transformMsgReference = new();

    /// <summary>Localisation key of the message; may carry colour tags.</summary>
    public string msgTerm = string.Empty;

    /// <summary>Values put into the translated message's placeholders; the term itself stays the lookup key.</summary>
    public object[]? msgArgs;

    public bool showTapToContinue;
    public bool isShowChef = true;
    public bool showCircle = true;
    public bool showCircleRing = true;
    public Transform? transformCircleTarget;
    public TransformReference transformCircleReference = new();
    public Vector3 circleScale = Vector3.One;
    public bool showSecondaryCircle;
    public Transform? transformSecondaryCircleTarget;
    public TransformReference transformSecCircleReference = new();
    public Vector3 secondaryCircleScale = Vector3.One;
    public bool showHand = true;
    public TransformReference transformHandReference = new();

    /// <summary>Added to the hand's position, in the target's units (world units for a world target).</summary>
    public Vector3 handOffset;

    public Transform? transformHandTarget;
    public bool showArrow;
    public Transform? transformArrowTarget;
    public TransformReference transformArrowReference = new();
    public TutorialArrowDirection arrowDirection = TutorialArrowDirection.Up;

    /// <summary>Points the hand at the transform; an absent one changes nothing.</summary>
    public void AimHand(Transform? transform)
    {
        if (transform == null)
        {
            return;
        }

        showHand = true;
        transformHandTarget = transform;
    }

    /// <summary>No hand, and no hold on its last target (a finished level's objects are let go).</summary>
    public void DropHand()
    {
        showHand = false;
        transformHandTarget = null;
    }
}
