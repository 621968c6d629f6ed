namespace Pantrywick.Engine.Platform;

/// <summary>
/// A platform for tests: every reading is settable, folders live under a root the test chooses, and
/// opened URLs, restarts and quits are recorded instead of performed.
/// </summary>
public sealed class FakePlatform : IPlatform
{
    private readonly List<string> _openedUrls = [];

    /// <summary>Data in <paramref name="rootFolder"/>, cache and pictures in its "cache" and "pictures" subfolders.</summary>
    public FakePlatform(string rootFolder)
    {
        DataFolder = Path.GetFullPath(rootFolder);
        CacheFolder = Path.Combine(DataFolder, "cache");
        PicturesFolder = Path.Combine(DataFolder, "pictures");
    }

    public event Action? QuitRequested;

    public double UptimeSeconds { get; set; } = 1000;

    public string AppVersion { get; set; } = "1.0.0";

    public string AppId { get; set; } = DesktopPlatform.DefaultAppId;

    public string ProductName { get; set; } = DesktopPlatform.DefaultProductName;

    public string InstallerPackageName { get; set; } = string.Empty;

    public string DeviceId { get; set; } = "00000000-0000-4000-8000-000000000001";

    public string SystemLanguage { get; set; } = "en";

    public bool IsNetworkReachable { get; set; } = true;

    public string DataFolder { get; set; }

    public string CacheFolder { get; set; }

    public string PicturesFolder { get; set; }

    public string Clipboard { get; set; } = string.Empty;

    /// <summary>The URLs that <see cref="OpenUrl"/> accepted, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public int RestartCount { get; private set; }

    public int QuitCount { get; private set; }

    public void AdvanceUptime(double seconds) => UptimeSeconds += seconds;

    /// <summary>False plays a machine where no browser can open: every URL is refused.</summary>
    public bool BrowserAvailable { get; set; } = true;

    /// <summary>Applies the real platform's URL rules, then records the URL.</summary>
    public bool OpenUrl(string url)
    {
        if (!BrowserAvailable || !Platform.IsOpenableUrl(url, out var uri))
        {
            return false;
        }

        _openedUrls.Add(uri!.AbsoluteUri);
        return true;
    }

    public bool Restart()
    {
        RestartCount++;
        QuitRequested?.Invoke();
        return true;
    }

    public void Quit()
    {
        QuitCount++;
        QuitRequested?.Invoke();
    }
}
