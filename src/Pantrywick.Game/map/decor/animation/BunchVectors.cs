using System.Numerics;

namespace QuarnProj;

/// <summary>One group's end positions, parallel to its sprites.</summary>
public class BunchVectors
{
    public List<Vector3> bunchVectors = new();

    public void Init() => bunchVectors = new List<Vector3>();
}
