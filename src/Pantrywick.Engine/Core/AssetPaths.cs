namespace Pantrywick.Engine.Core;

/// <summary>
/// Finds the game's <c>assets/</c> folder. Asset ids are paths relative to it with '/' separators
/// ("art/ui/panel.svg"). The folder is found from the environment variable PANTRYWICK_ASSETS, else by
/// walking up from the executable's folder, so the build output, tests and benchmarks all read one copy.
/// </summary>
public static class AssetPaths
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= Locate();
        set => _root = Path.GetFullPath(value);
    }

    /// <summary>The full path of an asset id.</summary>
    public static string Resolve(string id) => Path.Combine(Root, id.Replace('/', Path.DirectorySeparatorChar));

    private static string Locate()
    {
        var fromEnv = Environment.GetEnvironmentVariable("PANTRYWICK_ASSETS");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
