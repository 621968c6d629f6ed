namespace Pantrywick.Engine.Rendering;

/// <summary>One open screen capture: done once the host has answered; <see cref="Pixels"/> is empty when it failed.</summary>
public sealed class ScreenCaptureRequest
{
    internal ScreenCaptureRequest(int x, int y, int width, int height)
    {
        (X, Y, Width, Height) = (x, y, width, height);
    }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public bool IsDone { get; private set; }

    /// <summary>RGBA, rows top first, <see cref="Width"/> × <see cref="Height"/>.</summary>
    public byte[]? Pixels { get; private set; }

    internal void Complete(byte[]? pixels)
    {
        Pixels = pixels;
        IsDone = true;
    }
}
