namespace Pantrywick.Desktop.Tests;

/// <summary>A table of cases that need the real window under Xvfb: reported as skipped where xvfb-run or xdotool is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameProcess.HasXvfb || !XdoTool.IsInstalled)
        {
            Skip = "xvfb-run and xdotool are needed for the window tests (apt-get install xvfb xdotool libgl1-mesa-dri libglx-mesa0)";
        }
    }
}
