using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>A decoded screenshot with the region checks the window tests make.</summary>
public sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap)
    {
        _bitmap = bitmap;
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        return new Screenshot(bitmap);
    }

    public SKColor At(int x, int y) => _bitmap.GetPixel(x, y);

    /// <summary>The share of pixels of a region whose colour differs from <paramref name="other"/>'s by more than 40 in some channel.</summary>
    public float ChangedFrom(Screenshot other, int x, int y, int width, int height)
    {
        var changed = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = At(i, j);
                var q = other.At(i, j);
                if (Math.Abs(p.Red - q.Red) > 40 || Math.Abs(p.Green - q.Green) > 40 || Math.Abs(p.Blue - q.Blue) > 40)
                {
                    changed++;
                }
            }
        }

        return changed / (float)(width * height);
    }

    /// <summary>Share of the pixels in a rectangle within <paramref name="tolerance"/> (per channel) of a colour.</summary>
    public float Share(int x, int y, int width, int height, SKColor color, int tolerance = 24)
    {
        var hits = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = _bitmap.GetPixel(i, j);
                if (Math.Abs(p.Red - color.Red) <= tolerance && Math.Abs(p.Green - color.Green) <= tolerance && Math.Abs(p.Blue - color.Blue) <= tolerance)
                {
                    hits++;
                }
            }
        }

        return hits / (float)(width * height);
    }

    /// <summary>Number of distinct colours (quantised to 32 levels per channel) in the whole image.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var j = 0; j < Height; j += 2)
        {
            for (var i = 0; i < Width; i += 2)
            {
                var p = _bitmap.GetPixel(i, j);
                seen.Add(((p.Red >> 3) << 10) | ((p.Green >> 3) << 5) | (p.Blue >> 3));
            }
        }

        return seen.Count;
    }

    public void Dispose() => _bitmap.Dispose();
}
