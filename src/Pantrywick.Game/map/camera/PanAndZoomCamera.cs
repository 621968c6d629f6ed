using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using EngineInput = Pantrywick.Engine.Input.Input;

namespace QuarnProj;

/// <summary>
/// The map camera, on the camera's own node. A finger (the mouse) drags the view, a released drag glides on and
/// slows down, a pinch (the wheel, a modifier drag) zooms; the view keeps inside a soft "required" area it
/// eases back into and a hard "maximum" area it never leaves, and the size springs back into the soft range.
/// Scripted moves and zooms run along curves on scaled time; the touch handling runs on real frame time.
/// </summary>
public class PanAndZoomCamera : Behaviour
{
    public const float DecelerationRate = 0.135f;
    public const float RayLength = 1000f;

    public Camera2D? cameraRef;

    /// <summary>Whether a task clip plays (nothing moves then); the scene's builder points it at the clip director.</summary>
    public Func<bool>? isTaskClipPlaying;
    public List<DevicePanAndZoomSetting> devicePanAndZoomSettings = new()
    {
        // The mouse moves in small exact steps: a firm follow, the wheel zooms by its own scale.
        new DevicePanAndZoomSetting { deviceType = DeviceType.DESKTOP, panSensitivity = new Vector2(0.55f, 0.8f), scrollMultiplier = 0.01f },
        new DevicePanAndZoomSetting { deviceType = DeviceType.ANDROID, panSensitivity = new Vector2(0.35f, 0.6f), scrollMultiplier = 0.01f },
        new DevicePanAndZoomSetting { deviceType = DeviceType.IOS, panSensitivity = new Vector2(0.35f, 0.6f), scrollMultiplier = 0.01f },
    };

    /// <summary>Soft size range: sizes outside it spring back.</summary>
    public Vector2 requiredOrthoGraphicSizeRange = new(3.2f, 5.4f);

    /// <summary>Hard size range of a pinch.</summary>
    public Vector2 minMaxOrthoGraphicsSizeRange = new(2.6f, 6.6f);

    public int cameraAllowedPositionMask = 1 << MapController.CameraSurfaceLayer;
    public List<Curve> translateAnimationCurves = new() { Curve.EaseInOut(0f, 0f, 1f, 1f) };
    public List<Curve> zoomAnimationCurves = new() { Curve.EaseInOut(0f, 0f, 1f, 1f) };

    public Transform? requiredGameplayBounds;
    public Transform? maximumGameplayBounds;
    public Transform? defaultTransformer;

    public CurrentCameraState currentCameraState;
    public bool isInteractable;
    public DevicePanAndZoomSetting? currentPanAndZoomSetting;
    public Vector3 startTouchPos;
    public Vector3 finalCamPos;
    public Vector3 panDirection;
    public Vector3 lastCamPos;
    public Vector3 calculatedCamPos;
    public Vector3 velocity;
    public float decelerationRate = DecelerationRate;
    public float camWidth;
    public float camHeight;
    public Vector2 maxWidthLimits;
    public Vector2 maxHeightLimits;
    public Vector2 requiredGameplayWidthLimits;
    public Vector2 requiredGameplayHeightLimits;
    public bool isOutOfRequiredBound;
    public Vector3 screenZeroVector;
    public Vector3 screenOneVector;
    public Vector2 zeroVector;
    public Vector2 screenVector;
    public bool isInit;

    private int _wheelFrame = -1;

    /// <summary>The camera the component drives: its own node's.</summary>
    public Camera2D? mainCamera
    {
        get => cameraRef ??= GetComponent<Camera2D>();
        set => cameraRef = value;
    }

    public bool IsInitialized() => isInit && requiredGameplayBounds != null && maximumGameplayBounds != null;

    public void InitCameraSettings(MapController controller)
    {
        requiredGameplayBounds = controller.requiredGameplayBounds;
        maximumGameplayBounds = controller.maximumGameplayBounds;
        defaultTransformer = controller.defaultTransformer;
        if (requiredGameplayBounds == null || maximumGameplayBounds == null || mainCamera == null)
        {
            Log.Error("PanAndZoomCamera: the map controller has no bounds; the camera stays still");
            isInit = false;
            return;
        }

        var p = requiredGameplayBounds.Position;
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        currentPanAndZoomSetting = ChooseDeviceSetting();
        InitCameraBoundPositions();
        currentCameraState = CurrentCameraState.NONE;
        velocity = Vector3.Zero;
        isInit = true;
    }

    private DevicePanAndZoomSetting ChooseDeviceSetting()
    {
        var device = Utility.GetCurrentDeviceType();
        foreach (var row in devicePanAndZoomSettings)
        {
            if (row.deviceType == device)
            {
                return row;
            }
        }

        var fallback = devicePanAndZoomSettings.Count > 0 ? devicePanAndZoomSettings[0] : new DevicePanAndZoomSetting { deviceType = device };
        Log.Warning($"PanAndZoomCamera: no pan and zoom setting for {device}; using the {fallback.deviceType} row");
        return fallback;
    }

    public void InitCameraBoundPositions()
    {
        Limits(maximumGameplayBounds!, out maxWidthLimits, out maxHeightLimits);
        Limits(requiredGameplayBounds!, out requiredGameplayWidthLimits, out requiredGameplayHeightLimits);
        finalCamPos = Transform.Position;
        zeroVector = Vector2.Zero;
        screenVector = new Vector2(Screen.Width, Screen.Height);
        RefreshCamPos();
    }

    private static void Limits(Transform bounds, out Vector2 width, out Vector2 height)
    {
        var p = bounds.Position;
        var s = bounds.LocalScale;
        width = new Vector2(p.X - (s.X / 2f), p.X + (s.X / 2f));
        height = new Vector2(p.Y - (s.Y / 2f), p.Y + (s.Y / 2f));
    }

    /// <summary>The visible corners and the view's half extents.</summary>
    public void RefreshCamPos()
    {
        var camera = mainCamera;
        if (camera == null)
        {
            return;
        }

        screenVector = new Vector2(Screen.Width, Screen.Height);
        screenZeroVector = camera.ScreenToWorldPoint(zeroVector);
        screenOneVector = camera.ScreenToWorldPoint(screenVector);
        camHeight = camera.OrthographicSize;
        camWidth = camera.Aspect * camHeight;
    }

    protected override void Update() => OnCameraUpdate();

    /// <summary>The wheel turned over the map this frame (the map input tells): it zooms without a press.</summary>
    public void OnWheelOverMap() => _wheelFrame = GameTime.FrameCount;

    /// <summary>One step of the touch handling, the glide, the return into bounds and the size spring-back.</summary>
    public void OnCameraUpdate()
    {
        var camera = mainCamera;
        if (!IsInitialized() || camera == null || isTaskClipPlaying?.Invoke() == true)
        {
            return;
        }

        var dt = GameTime.UnscaledDeltaTime;
        var touchDown = isInteractable && EngineInput.PointerPressed;
        var pinching = EngineInput.IsPinching && (isInteractable || _wheelFrame == GameTime.FrameCount);

        // A modifier drag is a pinch, not a pan.
        var panning = isInteractable && EngineInput.PointerHeld && !pinching;
        if (touchDown)
        {
            currentCameraState = CurrentCameraState.USER_PAN;
            startTouchPos = TouchWorldPoint(camera);
            finalCamPos = lastCamPos = Transform.Position;

            // The finger grabs the map where it stands. A click pressed and released inside one frame goes
            // straight to the glide, which starts from the computed position and the speed: neither may be
            // left over from an earlier move, or the view leaps away.
            calculatedCamPos = Transform.Position;
            velocity = Vector3.Zero;
        }

        if (panning && currentCameraState == CurrentCameraState.USER_PAN)
        {
            panDirection = startTouchPos - (finalCamPos + TouchWorldPoint(camera) - Transform.Position);
            finalCamPos += RotateInto(requiredGameplayBounds!, panDirection);
        }

        if (isInteractable && EngineInput.PointerReleased && currentCameraState == CurrentCameraState.USER_PAN)
        {
            currentCameraState = CurrentCameraState.INERTIA_PAN;
            var test = Transform.Position;
            IsOutOfBound(ref test, requiredGameplayWidthLimits, requiredGameplayHeightLimits);
            if (isOutOfRequiredBound)
            {
                currentCameraState = CurrentCameraState.INBOUND_PAN;
                finalCamPos = test;
            }
        }

        if (pinching)
        {
            currentCameraState = CurrentCameraState.USER_PINCH;

            // A pinch scale above 1 spreads the fingers: zoom in.
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize / EngineInput.PinchScale, minMaxOrthoGraphicsSizeRange.X, minMaxOrthoGraphicsSizeRange.Y);
            RefreshCamPos();
            var test = Transform.Position;
            IsOutOfBound(ref test, requiredGameplayWidthLimits, requiredGameplayHeightLimits);
            if (isOutOfRequiredBound)
            {
                currentCameraState = CurrentCameraState.INBOUND_PAN;
                finalCamPos = test;
            }
            else
            {
                currentCameraState = CurrentCameraState.NONE;
            }
        }
        else
        {
            SpringBackSize(camera, dt);
        }

        if (currentCameraState == CurrentCameraState.NONE || dt <= 0f)
        {
            return;
        }

        if (currentCameraState != CurrentCameraState.INERTIA_PAN)
        {
            var position = Transform.Position;
            calculatedCamPos = position + ((finalCamPos - position) * Math.Clamp(GetPanSensitivity(), 0f, 1f));
            IsOutOfBound(ref calculatedCamPos, maxWidthLimits.X, maxWidthLimits.Y, maxHeightLimits.X, maxHeightLimits.Y);
            Transform.Position = calculatedCamPos;
            velocity += (((calculatedCamPos - lastCamPos) / dt) - velocity) * Math.Clamp(dt * 10f, 0f, 1f);
        }
        else
        {
            var decay = MathF.Pow(decelerationRate, dt);
            velocity = new Vector3(Decay(velocity.X, decay), Decay(velocity.Y, decay), Decay(velocity.Z, decay));
            calculatedCamPos += velocity * dt;
            Transform.Position = calculatedCamPos;
            var test = calculatedCamPos;
            if (IsOutOfBound(ref test, maxWidthLimits.X, maxWidthLimits.Y, maxHeightLimits.X, maxHeightLimits.Y))
            {
                currentCameraState = CurrentCameraState.INBOUND_PAN;
                IsOutOfBound(ref test, requiredGameplayWidthLimits, requiredGameplayHeightLimits);
                finalCamPos = test;
            }
        }

        if (currentCameraState == CurrentCameraState.INBOUND_PAN && Vector3.DistanceSquared(finalCamPos, Transform.Position) < 0.0025f)
        {
            currentCameraState = CurrentCameraState.NONE;
            return;
        }

        if (currentCameraState == CurrentCameraState.INERTIA_PAN && velocity.LengthSquared() < 1f)
        {
            currentCameraState = CurrentCameraState.NONE;
            Log.Info("Map camera: the glide has come to rest");
            return;
        }

        lastCamPos = Transform.Position;
    }

    private static float Decay(float component, float decay)
    {
        var v = component * decay;
        return MathF.Abs(v) < 1f ? 0f : v;
    }

    private void SpringBackSize(Camera2D camera, float dt)
    {
        var size = camera.OrthographicSize;
        float bound;
        if (size < requiredOrthoGraphicSizeRange.X)
        {
            bound = requiredOrthoGraphicSizeRange.X;
        }
        else if (size > requiredOrthoGraphicSizeRange.Y)
        {
            bound = requiredOrthoGraphicSizeRange.Y;
        }
        else
        {
            return;
        }

        camera.OrthographicSize = size + ((bound - size) * Math.Clamp(dt * 10f, 0f, 1f));
        RefreshCamPos();
    }

    private static Vector3 TouchWorldPoint(Camera2D camera) => camera.ScreenToWorldPoint(EngineInput.PointerPosition);

    /// <summary>The follow factor: from the x value at the smallest soft size to the y value at the largest.</summary>
    public float GetPanSensitivity()
    {
        var setting = currentPanAndZoomSetting ?? new DevicePanAndZoomSetting();
        var size = mainCamera?.OrthographicSize ?? requiredOrthoGraphicSizeRange.X;
        var span = requiredOrthoGraphicSizeRange.Y - requiredOrthoGraphicSizeRange.X;
        var t = span == 0f ? 0f : Math.Clamp((size - requiredOrthoGraphicSizeRange.X) / span, 0f, 1f);
        return setting.panSensitivity.X + ((setting.panSensitivity.Y - setting.panSensitivity.X) * t);
    }

    /// <summary>Corrects <paramref name="position"/> into the limits and sets <see cref="isOutOfRequiredBound"/>.</summary>
    public void IsOutOfBound(ref Vector3 position, Vector2 xLimits, Vector2 yLimits) =>
        isOutOfRequiredBound = IsOutOfBound(ref position, xLimits.X, xLimits.Y, yLimits.X, yLimits.Y);

    /// <summary>Corrects <paramref name="position"/> so the view lies inside the limits; true when it moved.</summary>
    public bool IsOutOfBound(ref Vector3 position, float minX, float maxX, float minY, float maxY)
    {
        var p = ToPlane(position);
        var moved = false;
        if (p.X - camWidth < minX)
        {
            p.X = minX + camWidth;
            moved = true;
        }
        else if (p.X + camWidth > maxX)
        {
            p.X = maxX - camWidth;
            moved = true;
        }

        if (p.Y - camHeight < minY)
        {
            p.Y = minY + camHeight;
            moved = true;
        }
        else if (p.Y + camHeight > maxY)
        {
            p.Y = maxY - camHeight;
            moved = true;
        }

        if (moved)
        {
            var back = FromPlane(p);
            position = new Vector3(back.X, back.Y, position.Z);
        }

        return moved;
    }

    private Vector2 ToPlane(Vector3 world)
    {
        if (requiredGameplayBounds == null || defaultTransformer == null)
        {
            return new Vector2(world.X, world.Y);
        }

        var local = RotateInto(requiredGameplayBounds, world - requiredGameplayBounds.Position);
        var plane = RotateOutOf(defaultTransformer, new Vector3(local.X, local.Y, 0f)) + defaultTransformer.Position;
        return new Vector2(plane.X, plane.Y);
    }

    private Vector2 FromPlane(Vector2 plane)
    {
        if (requiredGameplayBounds == null || defaultTransformer == null)
        {
            return plane;
        }

        var local = RotateInto(defaultTransformer, new Vector3(plane, 0f) - defaultTransformer.Position);
        var world = RotateOutOf(requiredGameplayBounds, local) + requiredGameplayBounds.Position;
        return new Vector2(world.X, world.Y);
    }

    private static Vector3 RotateInto(Transform node, Vector3 v) => Rotate(v, -node.Rotation);

    private static Vector3 RotateOutOf(Transform node, Vector3 v) => Rotate(v, node.Rotation);

    private static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos), v.Z);
    }

    /// <summary>The view looks into the map, down the z axis.</summary>
    public Vector3 GetForwardDirection() => new(0f, 0f, 1f);

    /// <summary>
    /// A ray against the surface the camera may stand on. The map is flat, so a ray along the view axis meets it
    /// at the start's own map point; any other ray runs along the map.
    /// </summary>
    public Vector3 GetRayCastHitVector(Vector3 start, Vector3 direction)
    {
        var planar = new Vector2(direction.X, direction.Y);
        if (planar.LengthSquared() < 1e-12f)
        {
            var hit = Physics2D.OverlapPoint(new Vector2(start.X, start.Y), cameraAllowedPositionMask);
            return hit != null ? new Vector3(start.X, start.Y, Transform.Position.Z) : Vector3.Zero;
        }

        var ray = Physics2D.Raycast(new Vector2(start.X, start.Y), planar, RayLength, cameraAllowedPositionMask);
        return ray.IsHit ? new Vector3(ray.Point, Transform.Position.Z) : Vector3.Zero;
    }

    /// <summary>Places the camera at once.</summary>
    public void OnTranslateToPos(Vector3 position) => Transform.Position = KeepDepth(position);

    /// <summary>Moves the camera over scaled seconds along translate curve <paramref name="curveIndex"/>.</summary>
    public Routine OnTranslateToPos(float seconds, Vector3 position, int curveIndex) =>
        StartRoutine(Translate(seconds, KeepDepth(position), Pick(translateAnimationCurves, curveIndex)));

    public void OnZoomToValue(float size)
    {
        if (mainCamera == null)
        {
            return;
        }

        mainCamera.OrthographicSize = size;
        RefreshCamPos();
    }

    /// <summary>Zooms over scaled seconds along zoom curve <paramref name="curveIndex"/>.</summary>
    public Routine OnZoomToValue(float seconds, float size, int curveIndex) =>
        StartRoutine(Zoom(seconds, size, Pick(zoomAnimationCurves, curveIndex)));

    private Vector3 KeepDepth(Vector3 position) => new(position.X, position.Y, Transform.Position.Z);

    private static Curve? Pick(List<Curve> curves, int index) => index >= 0 && index < curves.Count ? curves[index] : curves.Count > 0 ? curves[0] : null;

    private static float Step(float t, float seconds) => seconds > 0f ? t + (GameTime.DeltaTime / seconds) : float.PositiveInfinity;

    private static float Ease(Curve? curve, float t)
    {
        var clamped = MathF.Min(t, 1f);
        return Math.Clamp(curve?.Evaluate(clamped) ?? clamped, 0f, 1f);
    }

    private IEnumerator Translate(float seconds, Vector3 target, Curve? curve)
    {
        var start = Transform.Position;
        var t = 0f;
        while (t <= 1f)
        {
            t = Step(t, seconds);
            Transform.Position = start + ((target - start) * Ease(curve, t));
            yield return null;
        }

        Transform.Position = target;
    }

    private IEnumerator Zoom(float seconds, float size, Curve? curve)
    {
        var camera = mainCamera;
        if (camera == null)
        {
            yield break;
        }

        var start = camera.OrthographicSize;
        var t = 0f;
        while (t <= 1f)
        {
            t = Step(t, seconds);
            camera.OrthographicSize = start + ((size - start) * Ease(curve, t));
            yield return null;
        }

        camera.OrthographicSize = size;
        RefreshCamPos();
    }

    /// <summary>Places the camera and its size at once (the map's start position).</summary>
    public void SetCameraPositionAndZoom(Vector3 position, float zoom)
    {
        OnTranslateToPos(position);
        OnZoomToValue(zoom);
    }

    /// <summary>Moves and zooms together over scaled seconds along curve 0, then calls <paramref name="onDone"/>.</summary>
    public void MoveCameraTo(Vector3 position, float zoom, float time, Action? onDone = null)
    {
        if (time <= 0f)
        {
            SetCameraPositionAndZoom(position, zoom);
            onDone?.Invoke();
            return;
        }

        var move = OnTranslateToPos(time, position, 0);
        var size = OnZoomToValue(time, zoom, 0);
        if (onDone != null)
        {
            StartRoutine(AfterBoth(move, size, onDone));
        }
    }

    private static IEnumerator AfterBoth(Routine a, Routine b, Action onDone)
    {
        yield return a;
        yield return b;
        onDone();
    }
}
