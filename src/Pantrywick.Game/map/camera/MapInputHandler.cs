using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using EngineInput = Pantrywick.Engine.Input.Input;

namespace QuarnProj;

/// <summary>
/// The single gate for touches on the map. A press on the map's touch surface hands the camera its touches
/// and is either a pan (left to the camera) or, on a themed decor object held still, a long press: a ring
/// fills at the finger, then the camera focuses the object for the theme choice. Views that cover the map
/// close the gate while they are open.
/// </summary>
public class MapInputHandler : Behaviour
{
    /// <summary>Half the height of the interface's world view: 1080 reference pixels are 10.8 units.</summary>
    public const float InterfaceOrthographicSize = 5.4f;

    /// <summary>How far (squared, interface world units) the finger may drift before a press becomes a pan.</summary>
    public const float LongPressDriftSquared = 0.5f;

    public const float LongPressScanDelay = 0.5f;
    public const float FocusSeconds = 0.5f;

    static MapInputHandler()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapInputHandler? Instance { get; private set; }

    public InputButtonUI? inputButtonUI;
    public PanAndZoomCamera? panAndZoomCamera;
    public MapLongPressAnimation? mapLongPressAnimation;
    public PanAndZoomSettingsView? panAndZoomSettingsView;
    public MapRenderObject? selectedMapRenderObject;
    public float dynamicCompLongPressTime = 2f;
    public InputScanResult scanResult;
    public bool isInteractable = true;
    public Vector3 inputDownPos;
    public Routine? scanCoroutine;

    /// <summary>Opens the theme-change panel on <see cref="selectedMapRenderObject"/>; none yet, so the map's input comes back.</summary>
    public Action? themePanelOpener;

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        if (inputButtonUI != null)
        {
            inputButtonUI.downEvent.AddListener(OnMapInputDown);
            inputButtonUI.upEvent.AddListener(OnMapInputUp);
            inputButtonUI.scrollEvent.AddListener(OnMapScroll);
        }
    }

    protected override void OnDisable()
    {
        OnStopScanCoroutine();
        if (panAndZoomCamera != null)
        {
            panAndZoomCamera.isInteractable = false;
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void SetInteractable(bool state)
    {
        isInteractable = state;
        if (inputButtonUI != null)
        {
            inputButtonUI.isInteractable = state;
        }

        if (!state)
        {
            OnStopScanCoroutine();
            mapLongPressAnimation?.OnHideTimer();
            if (panAndZoomCamera != null)
            {
                panAndZoomCamera.isInteractable = false;
            }
        }
    }

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.F9))
        {
            panAndZoomSettingsView?.Toggle();
        }

        // A pinch (the wheel, a modifier drag) during the scan is a second finger: no long press.
        if (scanCoroutine != null && EngineInput.IsPinching)
        {
            OnStopScanCoroutine();
            mapLongPressAnimation?.OnHideTimer();
            scanResult = InputScanResult.PAN;
        }
    }

    public void OnMapInputDown()
    {
        // Tap reactions (wobbles, splashes) hear every press, whatever the gate says.
        MapTapReactions.OnMapPress(panAndZoomCamera?.mainCamera, EngineInput.PointerPosition);
        if (!isInteractable)
        {
            return;
        }

        if (panAndZoomCamera != null)
        {
            panAndZoomCamera.isInteractable = true;
        }

        if (EngineInput.IsPinching)
        {
            OnStopScanCoroutine();
            return;
        }

        if (!IsDynamicComponentInHit())
        {
            scanResult = InputScanResult.PAN;
        }
        else if (scanCoroutine == null)
        {
            scanCoroutine = StartRoutine(LongPressScan());
        }
    }

    public void OnMapInputUp()
    {
        if (!isInteractable)
        {
            return;
        }

        OnStopScanCoroutine();
        scanResult = InputScanResult.NONE;
        panAndZoomCamera?.OnCameraUpdate();
        if (panAndZoomCamera != null)
        {
            panAndZoomCamera.isInteractable = false;
        }

        mapLongPressAnimation?.OnHideTimer();
    }

    /// <summary>The wheel over the map zooms whenever the gate is open, pressed or not.</summary>
    private void OnMapScroll()
    {
        if (isInteractable)
        {
            panAndZoomCamera?.OnWheelOverMap();
        }
    }

    public void OnStopScanCoroutine()
    {
        if (scanCoroutine != null)
        {
            StopRoutine(scanCoroutine);
            scanCoroutine = null;
        }
    }

    /// <summary>Whether the press landed on a themed decor object's own touch collider; remembers it.</summary>
    public bool IsDynamicComponentInHit()
    {
        var camera = panAndZoomCamera?.mainCamera;
        if (camera == null)
        {
            return false;
        }

        var world = camera.ScreenToWorldPoint(EngineInput.PointerPosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), Physics2D.AllLayers & ~panAndZoomCamera!.cameraAllowedPositionMask & ~MapTapReactions.LayerMask);
        if (hit == null)
        {
            return false;
        }

        var renderObject = hit.SceneObject.GetComponentInParent<MapRenderObject>();
        var behaviour = renderObject?.currentObjectRenderBehaviour;
        if (renderObject == null || behaviour == null || !behaviour.IsColliderEqual(hit))
        {
            return false;
        }

        if (behaviour.renderBehaviourType is not (RenderBehaviourType.DYNAMIC or RenderBehaviourType.DEPENDANT_DYNAMIC))
        {
            return false;
        }

        selectedMapRenderObject = renderObject;
        return true;
    }

    private IEnumerator LongPressScan()
    {
        inputDownPos = ScreenToInterface(EngineInput.PointerPosition);
        yield return Wait.Seconds(LongPressScanDelay);

        var p = 0f;
        if (Drift() < LongPressDriftSquared)
        {
            mapLongPressAnimation?.OnShowTimer(inputDownPos, dynamicCompLongPressTime);
            while (p <= 1f)
            {
                p += dynamicCompLongPressTime > 0f ? GameTime.DeltaTime / dynamicCompLongPressTime : float.PositiveInfinity;
                if (Drift() > LongPressDriftSquared)
                {
                    break;
                }

                yield return null;
            }
        }

        mapLongPressAnimation?.OnHideTimer();
        scanCoroutine = null;
        scanResult = p > 1f ? InputScanResult.LONG_PRESS : InputScanResult.PAN;
        if (scanResult == InputScanResult.LONG_PRESS)
        {
            OnSelectDynamicRenderElement();
        }
    }

    private float Drift() => Vector3.DistanceSquared(ScreenToInterface(EngineInput.PointerPosition), inputDownPos);

    /// <summary>Focuses the long-pressed object for the theme choice, with the map's and the panels' input off meanwhile.</summary>
    public void OnSelectDynamicRenderElement()
    {
        var selected = selectedMapRenderObject;
        var behaviour = selected?.currentObjectRenderBehaviour;
        if (selected == null || !selected.IsAlive() || behaviour == null)
        {
            return;
        }

        var id = selected.mapRenderObjectData.mapRenderObjectID;
        var record = selected.GetIsomatricMapArea()?.GetMetaObjectThemeInfoOf(id);
        var row = record == null ? null : behaviour.GetDynamicRenderBehaviorData()?.GetRow(record.dynamicRenderObjectState);
        if (record == null || row == null)
        {
            Log.Warning($"Map: \"{id}\" has no theme record or row for its theme; the long press only focuses it");
        }
        else if (AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>() is { isMetaThemesWithAd: true }
            && row.isThemePaid && row.themeunlockType == ThemeUnlockType.AD && !record.IsAdWatchedState(record.dynamicRenderObjectState))
        {
            // The theme in force counts as unlocked.
            record.watchedAdStates.Add(record.dynamicRenderObjectState);
            DataManager.SavePlayerData();
        }

        Log.Info($"Map: long press on \"{id}\"");
        if (panAndZoomCamera != null)
        {
            panAndZoomCamera.currentCameraState = CurrentCameraState.NONE;
        }

        SetInteractable(false);
        if (panAndZoomCamera != null && behaviour.GetPosition() is { } node)
        {
            panAndZoomCamera.OnTranslateToPos(FocusSeconds, GetObjectViewCameraPosition(node), 0);
        }

        MapSceneUIManager.Instance?.OnSetUIInputStateTo(false);
        StartRoutine(Utility.WaitAndCall(FocusSeconds, OpenThemePanel));
    }

    private void OpenThemePanel()
    {
        if (themePanelOpener != null)
        {
            themePanelOpener();
            return;
        }

        // No theme panel to take over: the map and its panels take input again.
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
        SetInteractable(true);
    }

    /// <summary>The camera position that centres the camera on a map node.</summary>
    public Vector3 GetObjectViewCameraPosition(Transform target) => GetObjectViewCameraPosition(target.Position);

    /// <summary>The camera position that centres a point: where the view axis through it meets the camera's surface; zero when nothing.</summary>
    public Vector3 GetObjectViewCameraPosition(Vector3 position) =>
        panAndZoomCamera == null ? position : panAndZoomCamera.GetRayCastHitVector(position, -panAndZoomCamera.GetForwardDirection());

    /// <summary>A screen point in the interface camera's world: the screen's height is twice <see cref="InterfaceOrthographicSize"/>.</summary>
    public static Vector3 ScreenToInterface(Vector2 screen)
    {
        var k = 2f * InterfaceOrthographicSize / MathF.Max(1f, Screen.Height);
        return new Vector3(screen.X * k, screen.Y * k, 0f);
    }

    public static Vector2 InterfaceToScreen(Vector3 point)
    {
        var k = MathF.Max(1f, Screen.Height) / (2f * InterfaceOrthographicSize);
        return new Vector2(point.X * k, point.Y * k);
    }
}
