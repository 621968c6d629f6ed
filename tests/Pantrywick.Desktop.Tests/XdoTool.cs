using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Drives the virtual display through xdotool, as a person's devices would: clicks and key taps go through
/// XTEST with no hold (press and release back to back), so they usually fall inside one frame of the game.
/// </summary>
internal sealed class XdoTool
{
    private readonly string _display;

    public XdoTool(string display)
    {
        _display = display;
    }

    public static bool IsInstalled => GameProcess.FindOnPath("xdotool") != null;

    public void Click(int x, int y)
    {
        Run("mousemove", "--sync", x.ToString(), y.ToString());
        Thread.Sleep(100);
        Run("click", "1");
    }

    /// <summary>A click at a point of the window, wherever the window stands on the screen.</summary>
    public void ClickInWindow(ulong window, int x, int y)
    {
        MoveInWindow(window, x, y);
        Run("click", "1");
    }

    /// <summary>The pointer to a point of the window (the window stands centred on the display, not at its corner).</summary>
    public void MoveInWindow(ulong window, int x, int y) => Run("mousemove", "--window", window.ToString(), "--sync", x.ToString(), y.ToString());

    public void Tap(string key) => Run("key", key);

    public void ResizeWindow(ulong window, int width, int height) => Run("windowsize", "--sync", window.ToString(), width.ToString(), height.ToString());

    public void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = _display;
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish");
        }

        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {process.StandardError.ReadToEnd()}");
    }
}
