using System.Numerics;

namespace QuarnProj;

/// <summary>How the map camera follows input on one kind of device.</summary>
public class DevicePanAndZoomSetting
{
    public DeviceType deviceType;

    /// <summary>Follow factor per frame at the smallest (x) and the largest (y) size of the required size range.</summary>
    public Vector2 panSensitivity = new(0.5f, 0.8f);

    /// <summary>Size units per screen pixel of a two-finger pinch.</summary>
    public float scrollMultiplier = 0.01f;

    public float camPanInertia = 1f;
}
