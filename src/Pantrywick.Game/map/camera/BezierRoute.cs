using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One cubic curve of a camera flight: the first four control points are start, its handle, the end's handle and end.</summary>
public class BezierRoute : Behaviour
{
    public const int ControlPointCount = 4;

    public List<Transform> controlPoints = new();

    /// <summary>Scratch value of the authoring drawing.</summary>
    public Vector3 gizmosPosition;

    public bool IsComplete => controlPoints.Count >= ControlPointCount && controlPoints.Take(ControlPointCount).All(p => p != null && p.SceneObject.IsAlive());

    /// <summary>The curve's point at parameter <paramref name="t"/>, unclamped.</summary>
    public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>Authoring drawing: points at t = 0, 0.05 … 1 along the curve (spheres of radius 0.25 in the editor).</summary>
    public List<Vector3> GizmoPoints()
    {
        var points = new List<Vector3>();
        if (!IsComplete)
        {
            return points;
        }

        for (var step = 0; step <= 20; step++)
        {
            gizmosPosition = Evaluate(controlPoints[0].Position, controlPoints[1].Position, controlPoints[2].Position, controlPoints[3].Position, step * 0.05f);
            points.Add(gizmosPosition);
        }

        return points;
    }
}
