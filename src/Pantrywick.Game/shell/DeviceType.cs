/*
 * Names kinds of device; an unset value reads as NONE.
 */
namespace QuarnProj;

public enum DeviceType
{
    NONE = 0,
    QUARN_EDITOR = 1,
    ANDROID = 2,
    IOS = 3,
    DESKTOP = 4,
}
