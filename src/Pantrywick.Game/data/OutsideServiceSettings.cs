using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Addresses of the outside services, read from assets/data/OutsideServiceSettings.json: settings of the
/// build, never written into code. A missing or broken file leaves the defaults (no remote address, no
/// allowed content host) and is reported.
/// </summary>
public sealed class OutsideServiceSettings
{
    public const string FileName = "OutsideServiceSettings.json";

    private static OutsideServiceSettings? _current;

    /// <summary>An address whose JSON object of remote-configuration values is fetched besides the override file; empty for none.</summary>
    public string remoteConfigUrl = string.Empty;

    /// <summary>Seconds a remote-configuration request may take.</summary>
    public float remoteConfigTimeoutSeconds = 10f;

    /// <summary>The address requested by the web-request connectivity check.</summary>
    public string internetCheckAPI = string.Empty;

    /// <summary>Hosts that the remote content address may name (https only).</summary>
    public List<string> allowedContentHosts = new();

    /// <summary>
    /// The speed, in bytes per second, of the desktop's stand-in link to the content server (0: as fast as the
    /// disk), so that a restaurant's download takes time on screen as it would over a network.
    /// </summary>
    public long contentDownloadBytesPerSecond;

    /// <summary>
    /// False makes the first analytics service's dependency check fail, so the run goes on with the second
    /// service alone, as on a device without the first service's platform parts.
    /// </summary>
    public bool analyticsDependenciesAvailable = true;

    /// <summary>
    /// The channel of the local notification that opened the app, standing in for a tap on one in the
    /// system's tray, which the desktop does not have; empty when the app was opened otherwise.
    /// </summary>
    public string openedByNotificationChannel = string.Empty;

    /// <summary>The answer of the local notification service to the permission to post; false stands for a player who refused it.</summary>
    public bool notificationPermissionGranted = true;

    static OutsideServiceSettings()
    {
        Runtime.RegisterResetHook(() => _current = null);
    }

    public static OutsideServiceSettings Current
    {
        get => _current ??= Load(Path.Combine(AssetPaths.Root, "data", FileName));
        set => _current = value;
    }

    public static OutsideServiceSettings Load(string path)
    {
        var settings = Json.LoadFileOrDefault<OutsideServiceSettings>(path, "Outside-service settings", "no remote service address is used");
        settings.allowedContentHosts ??= new List<string>();
        settings.remoteConfigUrl ??= string.Empty;
        settings.internetCheckAPI ??= string.Empty;
        settings.openedByNotificationChannel ??= string.Empty;
        return settings;
    }
}
