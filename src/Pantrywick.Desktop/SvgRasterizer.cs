using SkiaSharp;
using Svg.Skia;

namespace Pantrywick.Desktop;

/// <summary>Renders an SVG file at a given pixel size with Svg.Skia: PNG bytes for the cache and the straight-alpha RGBA pixels for upload.</summary>
internal static class SvgRasterizer
{
    /// <exception cref="InvalidDataException">The file is not an SVG that Svg.Skia can draw.</exception>
    public static byte[] RasterizeToPng(string path, int width, int height) => Rasterize(path, width, height).Png;

    /// <exception cref="InvalidDataException">The file is not an SVG that Svg.Skia can draw.</exception>
    public static Raster Rasterize(string path, int width, int height)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException("Svg.Skia could not read the file");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("the SVG has no drawable size");
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidDataException($"cannot make a {width}x{height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[straight.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                if (!image.ReadPixels(straight, (IntPtr)p, straight.RowBytes, 0, 0))
                {
                    throw new InvalidDataException("the rasterised pixels could not be read");
                }
            }
        }

        return new Raster(data.ToArray(), pixels);
    }

    internal readonly record struct Raster(byte[] Png, byte[] Pixels);
}
