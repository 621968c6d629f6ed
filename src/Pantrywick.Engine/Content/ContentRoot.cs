namespace Pantrywick.Engine.Content;

/// <summary>
/// Where the game's <c>assets/</c> folder is: the environment variable PANTRYWICK_ASSETS when it names a
/// folder, else the first folder named "assets" holding a catalog.json found walking up from the executable's
/// folder, so the build output, tests and benchmarks all read one copy.
/// </summary>
public static class ContentRoot
{
    public const string CatalogFileName = "catalog.json";

    private static string? _path;

    public static string Path
    {
        get => _path ??= Locate();
        set => _path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>Forgets a chosen folder, so the next read locates it again.</summary>
    public static void Reset() => _path = null;

    private static string Locate()
    {
        var fromEnv = Environment.GetEnvironmentVariable("PANTRYWICK_ASSETS");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv))
        {
            return System.IO.Path.GetFullPath(fromEnv);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (File.Exists(System.IO.Path.Combine(candidate, CatalogFileName)))
            {
                return candidate;
            }
        }

        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
