using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>
/// A world's camera bounds and its ground plane, handed to the map camera. Each bound is a marker node whose
/// position is the rectangle's centre and whose scale is its size; the camera may stand on the surface
/// collider (layer <see cref="CameraSurfaceLayer"/>), which covers the maximum area.
/// </summary>
public class MapController : Behaviour
{
    /// <summary>The layer of the surface the map camera may stand on; nothing else uses it.</summary>
    public const int CameraSurfaceLayer = 9;

    public Rect requiredMapAreaBounds;
    public Rect maxMapAreaBounds;
    public Transform? requiredGameplayBounds;
    public Transform? maximumGameplayBounds;
    public Transform? defaultTransformer;

    /// <summary>Builds the bound markers and the camera surface under this controller from the two rectangles.</summary>
    public void BuildBounds()
    {
        requiredGameplayBounds = Marker("RequiredGameplayBounds", requiredMapAreaBounds).Transform;
        var max = Marker("MaximumGameplayBounds", maxMapAreaBounds);
        maximumGameplayBounds = max.Transform;

        // The bounds are tested in the plane's frame: standing on the soft area's centre, it maps points unmoved.
        defaultTransformer ??= new SceneObject("DefaultPlane", SceneObject).Transform;
        defaultTransformer.Position = requiredGameplayBounds.Position;
        var surface = new SceneObject("CameraSurface", SceneObject) { Layer = CameraSurfaceLayer };
        surface.Transform.Position = max.Transform.Position;
        surface.AddComponent<BoxCollider2D>().Size = new Vector2(maxMapAreaBounds.Width, maxMapAreaBounds.Height);
    }

    private SceneObject Marker(string name, Rect bounds)
    {
        var marker = new SceneObject(name, SceneObject);
        marker.Transform.Position = new Vector3(bounds.X + (bounds.Width / 2f), bounds.Y + (bounds.Height / 2f), 0f);
        marker.Transform.LocalScale = new Vector3(bounds.Width, bounds.Height, 1f);
        return marker;
    }
}
