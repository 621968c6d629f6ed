using System.Diagnostics;
using Raylib_cs;

namespace Pantrywick.Bench;

/// <summary>
/// A bare Raylib-cs window opened as the game opens its own (same flags and size), one frame cleared and
/// drawn, then closed: the floor the game's first frame is measured against.
/// </summary>
public static class BareWindow
{
    public const string Flag = "--bare-window";

    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Pantrywick");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectangle(10, 10, 100, 100, Color.Orange);
        Raylib.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after start");
        Raylib.CloseWindow();
        return 0;
    }
}
