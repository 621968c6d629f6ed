/*
 * The mode PanAndZoomCamera steps by; USER_PINCH is replaced within the same step.
 */
namespace QuarnProj;

public enum CurrentCameraState
{
    NONE = 0,
    USER_PINCH = 1,
    USER_PAN = 2,
    INERTIA_PAN = 3,
    INBOUND_PAN = 4,
}
