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
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Outside-service settings {path} could not be read ({ex.Message}); no remote service address is used");
            return new OutsideServiceSettings();
        }

        if (!Json.TryDeserialize<OutsideServiceSettings>(text, out var settings, out var error))
        {
            Log.Error($"Outside-service settings {path} could not be read ({error}); no remote service address is used");
            return new OutsideServiceSettings();
        }

        settings!.allowedContentHosts ??= new List<string>();
        settings.remoteConfigUrl ??= string.Empty;
        settings.internetCheckAPI ??= string.Empty;
        return settings;
    }
}
