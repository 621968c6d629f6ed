using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Text;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace Pantrywick.Engine.Platform;

/// <summary>
/// The platform on Linux, macOS and Windows. Folders follow the XDG rules on Linux and the OS's own
/// special folders elsewhere; <c>--data-dir DIR</c> puts data in DIR, cache in DIR/cache and pictures in
/// DIR/pictures, so one machine can hold separate player profiles.
/// </summary>
public sealed class DesktopPlatform : IPlatform
{
    public const string DefaultAppId = "com.pantrywick.game";

    public const string DefaultProductName = "Pantrywick";
    public const string DataDirOption = "--data-dir";
    public const string DeviceIdFileName = "device-id";

    private readonly object _gate = new();
    private readonly string[] _args;
    private readonly Func<string, string?> _getEnv;
    private readonly Func<ProcessStartInfo, bool> _startProcess;
    private readonly PlatformFolders _folders;
    private readonly ClipboardBridge _clipboard;
    private readonly HashSet<string> _createdFolders = new(StringComparer.Ordinal);
    private string? _deviceId;
    private string? _language;
    private double _lastUptime;

    /// <param name="commandLineArgs">The game's arguments: read for <c>--data-dir</c>, and passed again on restart.</param>
    /// <exception cref="ArgumentException"><c>--data-dir</c> has no folder after it.</exception>
    public DesktopPlatform(IReadOnlyList<string> commandLineArgs)
        : this(commandLineArgs, Environment.GetEnvironmentVariable, StartProcess)
    {
    }

    internal DesktopPlatform(IReadOnlyList<string> commandLineArgs, Func<string, string?> getEnv, Func<ProcessStartInfo, bool> startProcess)
    {
        ArgumentNullException.ThrowIfNull(commandLineArgs);
        _args = [.. commandLineArgs];
        _getEnv = getEnv;
        _startProcess = startProcess;
        _folders = PlatformFolders.Resolve(FindDataDir(_args), getEnv);
        _clipboard = new ClipboardBridge(getEnv);
        AppVersion = ReadAppVersion();
    }

    public event Action? QuitRequested;

    public double UptimeSeconds
    {
        get
        {
            var uptime = ReadUptime();
            lock (_gate)
            {
                // Two clock sources can disagree after a read failure; never let uptime run backwards.
                if (uptime < _lastUptime)
                {
                    uptime = _lastUptime;
                }

                _lastUptime = uptime;
                return uptime;
            }
        }
    }

    public string AppVersion { get; }

    public string AppId => DefaultAppId;

    public string ProductName => DefaultProductName;

    /// <summary>The desktop build is unpacked from its archive; no installer package stands behind it.</summary>
    public string InstallerPackageName => string.Empty;

    public string DeviceId
    {
        get
        {
            lock (_gate)
            {
                return _deviceId ??= LoadOrCreateDeviceId();
            }
        }
    }

    public string SystemLanguage => _language ??= LocaleLanguage.Detect(_getEnv);

    /// <summary>True when any network interface other than loopback is up. Enumerates interfaces: poll sparingly.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    public string DataFolder => Ensure(_folders.Data);

    public string CacheFolder => Ensure(_folders.Cache);

    public string PicturesFolder => Ensure(_folders.Pictures);

    public string Clipboard
    {
        get => _clipboard.Get();
        set => _clipboard.Set(value);
    }

    /// <summary>The folder after <c>--data-dir</c> (or in <c>--data-dir=DIR</c>), or null when the option is absent.</summary>
    /// <exception cref="ArgumentException">The option has no folder.</exception>
    public static string? FindDataDir(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == DataDirOption)
            {
                if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{DataDirOption} needs a folder, as in {DataDirOption} DIR.", nameof(args));
                }

                return args[i + 1];
            }

            if (arg.StartsWith(DataDirOption + "=", StringComparison.Ordinal))
            {
                var value = arg[(DataDirOption.Length + 1)..];
                return string.IsNullOrWhiteSpace(value)
                    ? throw new ArgumentException($"{DataDirOption} needs a folder, as in {DataDirOption} DIR.", nameof(args))
                    : value;
            }
        }

        return null;
    }

    public bool OpenUrl(string url)
    {
        if (!Platform.IsOpenableUrl(url, out var uri))
        {
            Log.Warning($"Refused to open \"{url}\": only http, https, mailto and file URLs are opened.");
            return false;
        }

        // The URL travels as one argument (or through ShellExecute on Windows), never through a shell
        // command line, so its characters cannot run anything.
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows())
        {
            info = new ProcessStartInfo(uri!.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(uri!.AbsoluteUri);
        }

        return _startProcess(info);
    }

    /// <summary>Set in a restarted game's environment: it waits for its predecessor's data-folder lock.</summary>
    public const string RestartEnvironmentVariable = "PANTRYWICK_RESTARTED";

    public bool Restart()
    {
        var executable = Environment.ProcessPath;
        if (string.IsNullOrEmpty(executable))
        {
            Log.Error("Cannot restart: the path of the running executable is unknown.");
            return false;
        }

        var info = new ProcessStartInfo(executable) { UseShellExecute = false };

        // The new process waits for this one to let go of the data folder.
        info.Environment[RestartEnvironmentVariable] = "1";

        // Started as "dotnet Game.dll", the executable is the runtime and the assembly comes first.
        if (Path.GetFileNameWithoutExtension(executable).Equals("dotnet", StringComparison.OrdinalIgnoreCase)
            && Assembly.GetEntryAssembly()?.Location is { Length: > 0 } entry)
        {
            info.ArgumentList.Add(entry);
        }

        foreach (var arg in _args)
        {
            info.ArgumentList.Add(arg);
        }

        if (!_startProcess(info))
        {
            return false;
        }

        QuitRequested?.Invoke();
        return true;
    }

    public void Quit() => QuitRequested?.Invoke();

    private string Ensure(string folder)
    {
        lock (_gate)
        {
            if (_createdFolders.Add(folder))
            {
                try
                {
                    Directory.CreateDirectory(folder);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    _createdFolders.Remove(folder);
                    Log.Error($"{folder}: could not create the folder ({ex.Message})");
                }
            }
        }

        return folder;
    }

    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(DataFolder, DeviceIdFileName);
        var stored = AtomicFileReader.Load(path, ParseDeviceId, out _);
        if (stored != null)
        {
            return stored;
        }

        var id = Guid.NewGuid().ToString("D");
        try
        {
            AtomicFileWriter.Default.Write(path, Encoding.UTF8.GetBytes(id));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: the device id could not be stored ({ex.Message}); it holds for this session only");
        }

        return id;
    }

    private static string? ParseDeviceId(byte[] bytes) =>
        Guid.TryParseExact(Encoding.UTF8.GetString(bytes).Trim(), "D", out var guid) && guid != Guid.Empty
            ? guid.ToString("D")
            : null;

    private static double ReadUptime()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                // "12345.67 54321.00": seconds since boot, then idle time.
                var text = File.ReadAllText("/proc/uptime");
                var end = text.IndexOf(' ');
                if (double.TryParse(end < 0 ? text : text[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                {
                    return seconds;
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Fall through to the tick count.
            }
        }

        return Environment.TickCount64 / 1000.0;
    }

    private static string ReadAppVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Drop the "+commit" build metadata the SDK appends.
            var plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }

        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not start {info.FileName}: {ex.Message}");
            return false;
        }
    }
}
