namespace Pantrywick.Engine.Platform;

/// <summary>Resolves the data, cache and pictures folders for the running OS.</summary>
internal sealed record PlatformFolders(string Data, string Cache, string Pictures)
{
    private const string LinuxName = "pantrywick";
    private const string ProductName = "Pantrywick";

    /// <param name="dataDir">The <c>--data-dir</c> override, or null.</param>
    /// <param name="getEnv">Reads an environment variable.</param>
    public static PlatformFolders Resolve(string? dataDir, Func<string, string?> getEnv)
    {
        if (dataDir != null)
        {
            var root = Path.GetFullPath(dataDir);
            return new PlatformFolders(root, Path.Combine(root, "cache"), Path.Combine(root, "pictures"));
        }

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return ResolveXdg(getEnv);
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        var cache = OperatingSystem.IsMacOS()
            ? Path.Combine(Home(getEnv), "Library", "Caches", ProductName)
            : Path.Combine(local, ProductName, "Cache");
        return new PlatformFolders(Path.Combine(local, ProductName), cache, Path.Combine(pictures, ProductName));
    }

    /// <summary>The XDG base and user directories; relative values are invalid by the XDG rules and ignored.</summary>
    internal static PlatformFolders ResolveXdg(Func<string, string?> getEnv)
    {
        var home = Home(getEnv);
        var dataHome = AbsoluteOrNull(getEnv("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var cacheHome = AbsoluteOrNull(getEnv("XDG_CACHE_HOME")) ?? Path.Combine(home, ".cache");
        var configHome = AbsoluteOrNull(getEnv("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        var pictures = AbsoluteOrNull(getEnv("XDG_PICTURES_DIR"))
            ?? ReadUserDir(Path.Combine(configHome, "user-dirs.dirs"), "XDG_PICTURES_DIR", home)
            ?? Path.Combine(home, "Pictures");
        return new PlatformFolders(
            Path.Combine(dataHome, LinuxName),
            Path.Combine(cacheHome, LinuxName),
            Path.Combine(pictures, ProductName));
    }

    /// <summary>Reads one entry of xdg-user-dirs' file: lines of the form <c>NAME="$HOME/Folder"</c> or <c>NAME="/abs"</c>.</summary>
    private static string? ReadUserDir(string file, string name, string home)
    {
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }

            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith(name + "=", StringComparison.Ordinal))
                {
                    continue;
                }

                var value = line[(name.Length + 1)..].Trim().Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal))
                {
                    value = home + value["$HOME".Length..];
                }

                // "$HOME/" alone means the user disabled the folder; fall back rather than write into home.
                value = value.TrimEnd('/');
                return Path.IsPathFullyQualified(value) && value != home.TrimEnd('/') ? value : null;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable settings file means the default folder.
        }

        return null;
    }

    private static string Home(Func<string, string?> getEnv) =>
        AbsoluteOrNull(getEnv("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;
}
