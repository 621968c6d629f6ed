/*
 * Keeps three plain coordinates and builds a new Vector3 from them on each call, so changing the
 * result leaves the stored position alone.
 */
using System.Numerics;

namespace QuarnProj;

/// <summary>A stored world position.</summary>
public class VectorPos
{
    public float x;
    public float y;
    public float z;

    public VectorPos()
    {
    }

    public VectorPos(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3 GetVector3() => new(x, y, z);
}
