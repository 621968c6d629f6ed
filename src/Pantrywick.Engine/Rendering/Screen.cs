using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// The drawable area in pixels. Screen space everywhere in the engine has its origin at the top-left
/// corner with y growing downwards. The host sets the size each frame; headless it stays 1280×720.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    static Screen()
    {
        Runtime.RegisterResetHook(() =>
        {
            SetSize(DefaultWidth, DefaultHeight);
            TargetFrameRate = DefaultTargetFrameRate;
            KeepDisplayAwake = false;
        });
    }

    public const int DefaultTargetFrameRate = 60;

    /// <summary>The frame rate the game asks for; the host paces its frames to it.</summary>
    public static int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    /// <summary>The game's request that the display does not sleep while it runs; the host honours it where it can.</summary>
    public static bool KeepDisplayAwake { get; set; }

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
