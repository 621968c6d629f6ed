using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The overlay of one lesson step: which elements show and where they point.</summary>
public class TutorialViewData
{
    public bool showMsg = true;
    public string msgTerm = string.Empty;
    public bool showCircle = true;
    public bool showCircleRing = true;
    public Transform? transformCircleTarget;

    /// <summary>Local scale of the highlight circle and ring.</summary>
    public Vector3 circleScale = Vector3.One;

    public bool showHand = true;

    /// <summary>World units added to the hand's position.</summary>
    public Vector3 handOffset;

    public Transform? transformHandTarget;
}
