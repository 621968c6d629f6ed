using Pantrywick.Engine.Platform;

namespace QuarnProj;

public static partial class Utility
{
    /// <summary>The game runs as the desktop build (mouse and wheel), never as the authoring editor.</summary>
    public static DeviceType GetCurrentDeviceType() => DeviceType.DESKTOP;

    public static string GetUniqueDeviceID() => Platform.Current.DeviceId;

    /// <summary>True when the platform reports any network; no request is made.</summary>
    public static bool IsInternetOn() => Platform.Current.IsNetworkReachable;

    /// <summary>Relaunches the game and ends this process (after an account switch).</summary>
    public static void RestartGame() => Platform.Current.Restart();
}
