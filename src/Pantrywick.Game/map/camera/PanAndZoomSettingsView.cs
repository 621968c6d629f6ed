using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The developer view that tunes the map camera's current setting while the map runs (F9 with the development keys
/// on): slider rows for the pan sensitivity at the smallest and largest soft size, the pinch's size per pixel and
/// the pan inertia, for this run only. The map stops panning while it is open.
/// </summary>
public class PanAndZoomSettingsView : BaseView
{
    public PanAndZoomCamera? panAndZoomCamera;

    private bool? _cameraInputBefore;

    private PanAndZoomCamera? Camera => panAndZoomCamera ?? MapInputHandler.Instance?.panAndZoomCamera;

    private DevicePanAndZoomSetting? Setting => Camera?.currentPanAndZoomSetting;

    public void OnValueChange_PanSensitity(float value) => Edit(s => s.panSensitivity.X = value);

    public void OnRefresh_PanSensitity(ElementSetting row) => Show(row, s => s.panSensitivity.X);

    public void OnValueChange_PanSensitity_Y(float value) => Edit(s => s.panSensitivity.Y = value);

    public void OnRefresh_PanSensitity_Y(ElementSetting row) => Show(row, s => s.panSensitivity.Y);

    public void OnValueChange_ScrollSensitivity(float value) => Edit(s => s.scrollMultiplier = value);

    public void OnRefresh_ScrollSensitivity(ElementSetting row) => Show(row, s => s.scrollMultiplier);

    public void OnValueChange_CamPanInertia(float value) => Edit(s => s.camPanInertia = value);

    public void OnRefresh_CamPanInertia(ElementSetting row) => Show(row, s => s.camPanInertia);

    public void Toggle()
    {
        if (SceneObject.ActiveSelf)
        {
            HideView();
        }
        else
        {
            ShowView();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Camera is { } camera)
        {
            _cameraInputBefore = camera.isInteractable;
            camera.isInteractable = false;
        }
    }

    /// <summary>The camera takes input again as it did before the view opened (a popup may have switched it off meanwhile).</summary>
    protected override void OnDisable()
    {
        if (Camera is { } camera && _cameraInputBefore is { } before)
        {
            camera.isInteractable = before;
        }

        _cameraInputBefore = null;
    }

    private void Edit(Action<DevicePanAndZoomSetting> change)
    {
        if (Setting is { } s)
        {
            change(s);
        }
    }

    private void Show(ElementSetting row, Func<DevicePanAndZoomSetting, float> value)
    {
        if (Setting is { } s && row.sliderOfSetting != null)
        {
            row.sliderOfSetting.SetValueWithoutNotify(value(s));
        }
    }
}
