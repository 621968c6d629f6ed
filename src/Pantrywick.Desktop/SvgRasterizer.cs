using SkiaSharp;
using Svg.Skia;

namespace Pantrywick.Desktop;

/// <summary>Renders an SVG file to PNG bytes at a given pixel size with Svg.Skia.</summary>
internal static class SvgRasterizer
{
    /// <exception cref="InvalidDataException">The file is not an SVG that Svg.Skia can draw.</exception>
    public static byte[] RasterizeToPng(string path, int width, int height)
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
        return data.ToArray();
    }
}
