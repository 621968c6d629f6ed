using System.Numerics;

namespace QuarnProj;

/// <summary>One group's positions or scales, parallel to its nodes.</summary>
public class BunchVector
{
    public List<Vector3> bunchVectors = new();

    public void Init() => bunchVectors = new List<Vector3>();
}
