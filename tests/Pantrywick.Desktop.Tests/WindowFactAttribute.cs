namespace Pantrywick.Desktop.Tests;

/// <summary>A test that needs the real window under Xvfb: reported as skipped where xvfb-run is missing.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.HasXvfb)
        {
            Skip = "xvfb-run is not installed: the window tests need it (apt-get install xvfb libgl1-mesa-dri libglx-mesa0)";
        }
    }
}
