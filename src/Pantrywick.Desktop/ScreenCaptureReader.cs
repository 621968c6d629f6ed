using Pantrywick.Engine.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Pantrywick.Desktop;

/// <summary>Answers the game's screen captures from the frame just drawn, and encodes JPG for it.</summary>
internal static unsafe class ScreenCaptureReader
{
    public static void Install() => ScreenCapture.JpgEncoder = EncodeJpg;

    /// <summary>After the frame is drawn, before it is shown: the open captures read their rectangles.</summary>
    public static void OnFrameDrawn()
    {
        if (ScreenCapture.PendingCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        ScreenCapture.OnFrameDrawn(Read);
    }

    /// <summary>The RGBA pixels of a rectangle in window units (origin top left), at that size however dense the framebuffer.</summary>
    private static byte[]? Read(int x, int y, int width, int height)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                return null;
            }

            float sx = image.Width / (float)Math.Max(1, Screen.Width), sy = image.Height / (float)Math.Max(1, Screen.Height);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var crop = new Rectangle(x * sx, y * sy, width * sx, height * sy);
            Raylib.ImageCrop(ref image, crop);
            if (image.Width != width || image.Height != height)
            {
                Raylib.ImageResize(ref image, width, height);
            }

            if (image.Width != width || image.Height != height)
            {
                return null;
            }

            var bytes = new byte[width * height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[]? EncodeJpg(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* pixels = rgba)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)pixels, width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Jpeg, 90);
            return data?.ToArray();
        }
    }
}
