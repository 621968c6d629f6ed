using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The map camera. Here it is only placed: at once, or over a time along an ease. Panning, zooming and their
/// limits come with the map's camera and input.
/// </summary>
public class PanAndZoomCamera : Behaviour
{
    public Camera2D? mainCamera;
    public Rect requiredMapAreaBounds;
    public Rect maxMapAreaBounds;
    public Transform? defaultPlaneTransform;

    /// <summary>Orthographic sizes the camera may take.</summary>
    public Vector2 requiredOrthoGraphicSizeRange = new(3f, 9f);

    private Routine? _move;

    public void InitCameraSettings(MapController controller)
    {
        requiredMapAreaBounds = controller.requiredMapAreaBounds;
        maxMapAreaBounds = controller.maxMapAreaBounds;
        defaultPlaneTransform = controller.defaultPlaneTransform;
    }

    public void SetCameraPositionAndZoom(Vector3 position, float zoom)
    {
        StopMove();
        Place(position, zoom);
    }

    public void MoveCameraTo(Vector3 position, float zoom, float time, Action? onDone = null)
    {
        StopMove();
        if (time <= 0f || mainCamera == null)
        {
            Place(position, zoom);
            onDone?.Invoke();
            return;
        }

        _move = StartRoutine(Move(position, zoom, time, onDone));
    }

    private IEnumerator Move(Vector3 position, float zoom, float time, Action? onDone)
    {
        var from = mainCamera!.Transform.Position;
        var fromZoom = mainCamera.OrthographicSize;
        var t = 0f;
        while (t < 1f)
        {
            t = MathF.Min(1f, t + GameTime.DeltaTime / time);
            var eased = t * t * (3f - 2f * t);
            Place(Vector3.Lerp(from, position, eased), fromZoom + (zoom - fromZoom) * eased);
            yield return null;
        }

        _move = null;
        onDone?.Invoke();
    }

    private void StopMove()
    {
        if (_move != null)
        {
            StopRoutine(_move);
            _move = null;
        }
    }

    private void Place(Vector3 position, float zoom)
    {
        if (mainCamera == null)
        {
            return;
        }

        mainCamera.Transform.Position = new Vector3(position.X, position.Y, mainCamera.Transform.Position.Z);
        mainCamera.OrthographicSize = Math.Clamp(zoom, requiredOrthoGraphicSizeRange.X, requiredOrthoGraphicSizeRange.Y);
    }
}
