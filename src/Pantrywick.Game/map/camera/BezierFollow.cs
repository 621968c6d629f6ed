using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Moves a node along its routes in order, <see cref="speedModifier"/> curve parameter per scaled second, placing
/// it each frame where the camera sees the curve's point at the centre. t is not clamped: a route's last frame
/// lands a hair past its end, and the next route starts at its own first point.
/// </summary>
public class BezierFollow : Behaviour
{
    public List<BezierRoute> routes = new();
    public Transform? objectToFollow;
    public float speedModifier = 0.5f;
    public float tParam;
    public Vector3 objectPosition;

    /// <summary>A routine that moves <paramref name="node"/> along every route and ends after the last.</summary>
    public IEnumerator FollowRoute(Transform node)
    {
        objectToFollow = node;
        tParam = 0f;
        foreach (var route in routes)
        {
            if (route == null || !route.IsComplete)
            {
                Log.Error($"BezierFollow on '{Name}': a route needs {BezierRoute.ControlPointCount} control points; it is skipped");
                continue;
            }

            var p0 = route.controlPoints[0].Position;
            var p1 = route.controlPoints[1].Position;
            var p2 = route.controlPoints[2].Position;
            var p3 = route.controlPoints[3].Position;
            while (tParam < 1f)
            {
                tParam += GameTime.DeltaTime * speedModifier;
                objectPosition = ViewPosition(BezierRoute.Evaluate(p0, p1, p2, p3, tParam), node);
                node.Position = objectPosition;
                yield return Wait.EndOfFrame;
            }

            tParam = 0f;
        }
    }

    /// <summary>Authoring: a complete route of four control points under this node, followed at 0.5 per second.</summary>
    public BezierRoute AddRoute()
    {
        var routeObject = new SceneObject("Bezier Route");
        var route = routeObject.AddComponent<BezierRoute>();
        for (var i = 1; i <= BezierRoute.ControlPointCount; i++)
        {
            var point = new SceneObject("Control Point" + i);
            point.SetParent(routeObject, false);
            route.controlPoints.Add(point.Transform);
        }

        routeObject.SetParent(SceneObject, false);
        routes.Add(route);
        speedModifier = 0.5f;
        return route;
    }

    /// <summary>
    /// Where the map camera stands to see <paramref name="point"/> at the centre. Off the camera's surface (the map
    /// answers zero there) or without a map it is the point itself at the node's depth, so a route that strays past
    /// the surface's edge keeps its line instead of snapping the camera to the world's origin.
    /// </summary>
    public static Vector3 ViewPosition(Vector3 point, Transform node)
    {
        var input = MapInputHandler.Instance;
        var view = input != null && input.panAndZoomCamera != null ? input.GetObjectViewCameraPosition(point) : Vector3.Zero;
        return view != Vector3.Zero ? view : new Vector3(point.X, point.Y, node.Position.Z);
    }
}
