namespace Pantrywick.Desktop.Tests;

/// <summary>Copies a test's screenshots to PANTRYWICK_SHOTS_DIR when it is set, so they can be looked at.</summary>
internal static class ShotsDir
{
    public static void Keep(DirectoryInfo from, string prefix)
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (string.IsNullOrEmpty(keep))
        {
            return;
        }

        Directory.CreateDirectory(keep);
        foreach (var file in from.EnumerateFiles("*.png"))
        {
            file.CopyTo(Path.Combine(keep, prefix + file.Name), overwrite: true);
        }
    }
}
