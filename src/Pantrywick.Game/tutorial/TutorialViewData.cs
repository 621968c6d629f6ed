using System.Numerics;

namespace QuarnProj;

/// <summary>The overlay of one lesson step that shows a view: how big its highlight circle is and where its hand points.</summary>
public class TutorialViewData
{
    /// <summary>Local scale of the highlight circle and ring.</summary>
    public Vector3 circleScale = Vector3.One;

    /// <summary>World units added to the hand's position.</summary>
    public Vector3 handOffset;
}
