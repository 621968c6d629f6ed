using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Capture of a screen rectangle after a frame is drawn. The game asks with <see cref="Request"/>; the host, once
/// it has drawn the frame and before it shows it, answers every open request through <see cref="OnFrameDrawn"/>
/// with its pixel reader. Without a host (headless) requests stay open until a test answers them.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<ScreenCaptureRequest> Pending = new();

    /// <summary>The host's JPG encoder for RGBA pixels (rows top first); without one JPG cannot be written.</summary>
    public static Func<byte[], int, int, byte[]?>? JpgEncoder { get; set; }

    static ScreenCapture()
    {
        Runtime.RegisterResetHook(() =>
        {
            lock (Pending)
            {
                Pending.Clear();
            }
        });
    }

    /// <summary>Asks for the pixels of a rectangle in screen pixels (origin top left, y down).</summary>
    public static ScreenCaptureRequest Request(int x, int y, int width, int height)
    {
        var request = new ScreenCaptureRequest(x, y, Math.Max(0, width), Math.Max(0, height));
        lock (Pending)
        {
            Pending.Add(request);
        }

        return request;
    }

    public static int PendingCount
    {
        get
        {
            lock (Pending)
            {
                return Pending.Count;
            }
        }
    }

    /// <summary>
    /// Answers the open requests: <paramref name="read"/> gives the RGBA pixels (rows top first) of a rectangle
    /// clamped to the screen, or nothing when it cannot read.
    /// </summary>
    public static void OnFrameDrawn(Func<int, int, int, int, byte[]?> read)
    {
        ScreenCaptureRequest[] open;
        lock (Pending)
        {
            open = Pending.ToArray();
            Pending.Clear();
        }

        foreach (var request in open)
        {
            byte[]? pixels = null;
            try
            {
                pixels = request.Width > 0 && request.Height > 0 ? read(request.X, request.Y, request.Width, request.Height) : null;
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
            {
                Diagnostics.Log.Error($"Screen capture of {request.Width}x{request.Height} failed: {e.Message}");
            }

            request.Complete(pixels != null && pixels.Length == request.Width * request.Height * 4 ? pixels : null);
        }
    }
}
