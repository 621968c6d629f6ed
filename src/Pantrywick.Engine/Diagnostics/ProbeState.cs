using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Diagnostics;

/// <summary>A probed control: where it is on screen, the point a click should go to, and whether it takes a click now.</summary>
public readonly record struct ProbeState(string Path, Rect Screen, Vector2 Point, bool Ready, bool Visible, string Why)
{
    public static readonly ProbeState Absent = new("", Rect.Zero, Vector2.Zero, false, false, "absent");

    public bool Found => Path.Length > 0;

    /// <summary>Same place and size to the pixel: a control that moves or grows is still popping in.</summary>
    public bool Same(ProbeState other) =>
        Path == other.Path && MathF.Abs(Screen.XMin - other.Screen.XMin) < 0.5f && MathF.Abs(Screen.YMin - other.Screen.YMin) < 0.5f
        && MathF.Abs(Screen.Width - other.Screen.Width) < 0.5f && MathF.Abs(Screen.Height - other.Screen.Height) < 0.5f;
}
