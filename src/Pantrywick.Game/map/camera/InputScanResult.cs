/*
 * MapInputHandler's verdict on a press, back to NONE on an accepted release.
 */
namespace QuarnProj;

public enum InputScanResult
{
    NONE = 0,
    PAN = 1,
    LONG_PRESS = 2,
}
