namespace QuarnProj;

/// <summary>How the screen is held; on the desktop it follows the window's shape.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    LandscapeLeft = 3,
}
