namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A test that needs the real window under Xvfb: reported as skipped where xvfb-run is missing, or xdotool
/// when <see cref="NeedsXdoTool"/> is set, with the packages to install.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowPrograms.SkipReason(needsXdoTool: false);
    }

    /// <summary>The test drives the display through xdotool.</summary>
    public bool NeedsXdoTool
    {
        get => _needsXdoTool;
        init
        {
            _needsXdoTool = value;
            Skip = WindowPrograms.SkipReason(value);
        }
    }

    private readonly bool _needsXdoTool;
}

/// <summary>The programs window tests start, looked up on PATH.</summary>
internal static class WindowPrograms
{
    public const string InstallHint = "apt-get install xvfb xdotool libgl1-mesa-dri libglx-mesa0 xauth libxtst6";

    public static string? SkipReason(bool needsXdoTool)
    {
        if (!GameProcess.HasXvfb)
        {
            return $"xvfb-run is not on PATH: the window tests need it ({InstallHint})";
        }

        if (needsXdoTool && !XdoTool.IsInstalled)
        {
            return $"xdotool is not on PATH: this window test drives the display through it ({InstallHint})";
        }

        return null;
    }
}
