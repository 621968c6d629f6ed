using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer panel that tunes the map camera's device row while the map runs (F9 with the development keys
/// on): pan sensitivity at the smallest and largest soft size, the pinch's size per pixel, and the inertia value.
/// </summary>
public class PanAndZoomSettingsView : BaseView
{
    public PanAndZoomCamera? panAndZoomCamera;
    public ElementSetting? panSensitivityX;
    public ElementSetting? panSensitivityY;
    public ElementSetting? scrollMultiplier;
    public ElementSetting? camPanInertia;

    private DevicePanAndZoomSetting? Setting => panAndZoomCamera?.currentPanAndZoomSetting;

    public void Bind()
    {
        panSensitivityX?.onValueChanged.AddListener(v => Edit(s => s.panSensitivity = new Vector2(v, s.panSensitivity.Y)));
        panSensitivityY?.onValueChanged.AddListener(v => Edit(s => s.panSensitivity = new Vector2(s.panSensitivity.X, v)));
        scrollMultiplier?.onValueChanged.AddListener(v => Edit(s => s.scrollMultiplier = v));
        camPanInertia?.onValueChanged.AddListener(v => Edit(s => s.camPanInertia = v));
    }

    public override void ShowView()
    {
        base.ShowView();
        if (Setting is { } s)
        {
            panSensitivityX?.SetValue(s.panSensitivity.X);
            panSensitivityY?.SetValue(s.panSensitivity.Y);
            scrollMultiplier?.SetValue(s.scrollMultiplier);
            camPanInertia?.SetValue(s.camPanInertia);
        }
    }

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

    private void Edit(Action<DevicePanAndZoomSetting> change)
    {
        if (Setting is { } s)
        {
            change(s);
        }
    }
}
