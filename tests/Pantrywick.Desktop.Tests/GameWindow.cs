using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The game running in a window on its own virtual display (1920×1080, open to outside clients), with the
/// X11 helper to read the screen and xdotool to drive it. Disposing ends the game.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly Process _game;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private bool _disposed;

    public GameWindow(string folder, string dataDir, params string[] args)
    {
        var displayFile = Path.Combine(folder, "display");
        var start = new ProcessStartInfo
        {
            FileName = "xvfb-run",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24 -ac", "sh", "-c", "echo \"$DISPLAY\" > \"$0\"; exec dotnet \"$@\"", displayFile, GameProcess.GameDll,
            "--data-dir", dataDir, "--frames", "100000" }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["LANG"] = "en_GB.UTF-8";
        _game = Process.Start(start)!;
        _output = _game.StandardOutput.ReadToEndAsync();
        _errors = _game.StandardError.ReadToEndAsync();
        try
        {
            X = X11Pointer.Connect(displayFile, TimeSpan.FromSeconds(60));
            Window = X.WaitForWindow("Pantrywick", TimeSpan.FromSeconds(60));
            Xdo = new XdoTool(File.ReadAllText(displayFile).Trim());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public X11Pointer X { get; } = null!;

    public XdoTool Xdo { get; } = null!;

    public ulong Window { get; }

    /// <summary>Everything the game printed; complete once disposed.</summary>
    public string Output => _output.Result + _errors.Result;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        X?.Dispose();
        if (!_game.HasExited)
        {
            _game.Kill(entireProcessTree: true);
        }

        _game.WaitForExit();
        _game.Dispose();
    }
}
