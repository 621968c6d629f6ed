using System.Numerics;

namespace QuarnProj;

/// <summary>One order slot's move in a bubble re-layout.</summary>
public class TranslateAnimationData
{
    public int orderSlotIndex;
    public Vector3 startPos;
    public Vector3 endPos;
}
