using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Diagnostics;

/// <summary>
/// World-space lines a developer aid asks for, kept for a span of real time; the host draws the live ones over the
/// frame through the main camera. Headless runs keep the list, so tests can see what would be drawn.
/// </summary>
public static class DebugLines
{
    public readonly record struct Line(Vector3 Start, Vector3 End, Color Color, double Until);

    private static readonly List<Line> Lines = new();

    static DebugLines()
    {
        Runtime.RegisterResetHook(Lines.Clear);
    }

    /// <summary>A line from <paramref name="start"/> to <paramref name="end"/> shown for <paramref name="seconds"/> of real time.</summary>
    public static void Draw(Vector3 start, Vector3 end, Color color, float seconds) =>
        Lines.Add(new Line(start, end, color, GameTime.RealTimeAsDouble + Math.Max(0f, seconds)));

    /// <summary>A ray of <paramref name="direction"/>'s length from <paramref name="start"/>.</summary>
    public static void Ray(Vector3 start, Vector3 direction, Color color, float seconds) => Draw(start, start + direction, color, seconds);

    /// <summary>The lines still to be shown, after dropping those whose time is up.</summary>
    public static IReadOnlyList<Line> Live()
    {
        var now = GameTime.RealTimeAsDouble;
        Lines.RemoveAll(l => l.Until < now);
        return Lines;
    }

    /// <summary>The live lines in screen points through the main camera; none without a camera.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To, Color Color)> OnScreen()
    {
        var camera = Camera2D.Main;
        if (camera == null)
        {
            yield break;
        }

        foreach (var line in Live())
        {
            yield return (camera.WorldToScreenPoint(line.Start), camera.WorldToScreenPoint(line.End), line.Color);
        }
    }
}
