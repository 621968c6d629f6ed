namespace Pantrywick.Desktop.Tests;

/// <summary>A table of cases that need the real window under Xvfb: reported as skipped where xvfb-run or xdotool is missing.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowPrograms.SkipReason(needsXdoTool: true);
    }
}
