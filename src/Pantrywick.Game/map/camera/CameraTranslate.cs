using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// A camera flight of a task clip: glide and zoom to the route's start in 0.5 s, follow the routes, then glide
/// back to the player's view. The caller does not wait; the flight finishes on its own, even after the clip.
/// </summary>
public class CameraTranslate : Behaviour
{
    public const float GlideSeconds = 0.5f;

    public BezierFollow? bezierFollow;

    /// <summary>The camera's orthographic size during the flight.</summary>
    public float cameraTranlate = 3f;

    public bool canGoBackToDefaultPos = true;
    public Transform? camTransform;

    protected override void Start() => camTransform ??= MapSceneManager.Instance?.mapMainCamera?.Transform;

    /// <summary>Starts the flight and returns at once.</summary>
    public void OnStartTranslation()
    {
        camTransform ??= MapSceneManager.Instance?.mapMainCamera?.Transform;
        var camera = MapInputHandler.Instance?.panAndZoomCamera;
        if (bezierFollow == null || camTransform == null || camera == null)
        {
            Log.Error($"CameraTranslate on '{Name}': needs a follower and the map camera; the camera stays");
            return;
        }

        if (bezierFollow.routes.Count == 0 || !bezierFollow.routes[0].IsAlive() || !bezierFollow.routes[0].IsComplete)
        {
            Log.Error($"CameraTranslate on '{Name}': its follower has no complete first route; the camera stays");
            return;
        }

        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Translate(camera, camTransform, bezierFollow));
        }
    }

    private IEnumerator Translate(PanAndZoomCamera camera, Transform cam, BezierFollow follow)
    {
        var position = cam.Position;
        var size = camera.mainCamera?.OrthographicSize ?? cameraTranlate;
        var start = BezierFollow.ViewPosition(follow.routes[0].controlPoints[0].Position, cam);
        camera.OnTranslateToPos(GlideSeconds, start, 0);
        camera.OnZoomToValue(GlideSeconds, cameraTranlate, 0);
        yield return Wait.Seconds(GlideSeconds);
        yield return follow.FollowRoute(cam);
        if (canGoBackToDefaultPos)
        {
            camera.OnTranslateToPos(GlideSeconds, position, 0);
            camera.OnZoomToValue(GlideSeconds, size, 0);
        }
    }
}
