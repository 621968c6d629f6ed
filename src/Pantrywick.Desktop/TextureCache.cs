using System.Diagnostics;
using System.Security.Cryptography;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// GPU textures by engine texture slot. SVG art is rasterised at the scale it is drawn (rounded up to a
/// bucket, never shrinking once made larger) and each rasterisation is cached as a PNG in the cache folder,
/// keyed by the SVG's content hash and the pixel size, so a later start loads it without rasterising.
/// A missing or broken file yields no texture; the renderer then draws a magenta box.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private static readonly float[] Buckets = [0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f];
    private const int MaxPixels = 4096;

    private readonly string _cacheFolder;
    private Entry[] _entries = new Entry[64];

    public TextureCache(string cacheFolder)
    {
        _cacheFolder = Path.Combine(cacheFolder, "art");
    }

    /// <summary>SVG rasterisations made in this run and their total time (the benchmark reports them).</summary>
    public int Rasterised { get; private set; }

    public TimeSpan RasteriseTime { get; private set; }

    public int LoadedFromCache { get; private set; }

    /// <summary>The texture for drawing at <paramref name="scale"/> texture pixels per natural pixel, or null for the fallback.</summary>
    public Texture2D? Get(TextureInfo info, float scale)
    {
        if (info.Slot >= _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(info.Slot + 1, _entries.Length * 2));
        }

        ref var entry = ref _entries[info.Slot];
        if (entry.Failed || info.IsMissing)
        {
            return null;
        }

        if (entry.Loaded && (info.Format != TextureFormat.Svg || entry.Scale >= scale - 0.01f || entry.Scale >= entry.MaxScale))
        {
            return entry.Texture;
        }

        var bucket = Bucket(scale, info);

        var texture = info.Format == TextureFormat.Svg ? LoadSvg(info, bucket) : LoadPng(info);
        if (texture == null)
        {
            entry.Failed = true;
            return null;
        }

        if (entry.Loaded)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        Raylib.SetTextureFilter(texture.Value, TextureFilter.Bilinear);
        // Bilinear sampling at an edge would otherwise blend in the opposite edge (a thin line under a sprite).
        Raylib.SetTextureWrap(texture.Value, TextureWrap.Clamp);
        entry.Texture = texture.Value;
        entry.Loaded = true;
        entry.Scale = bucket;
        entry.MaxScale = MaxScaleOf(info);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries)
        {
            if (entry.Loaded)
            {
                Raylib.UnloadTexture(entry.Texture);
            }
        }

        _entries = [];
    }

    private static float MaxScaleOf(TextureInfo info) => Math.Min(Buckets[^1], MaxPixels / Math.Max(info.Width, info.Height));

    private static float Bucket(float scale, TextureInfo info)
    {
        var max = MaxScaleOf(info);
        foreach (var bucket in Buckets)
        {
            if (bucket >= scale - 0.01f)
            {
                return Math.Min(bucket, max);
            }
        }

        return max;
    }

    private Texture2D? LoadPng(TextureInfo info)
    {
        var path = Pantrywick.Engine.Core.AssetPaths.Resolve(info.Id);
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Error($"Texture '{path}' could not be decoded; drawn as a magenta box");
            return null;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private Texture2D? LoadSvg(TextureInfo info, float scale)
    {
        var path = Pantrywick.Engine.Core.AssetPaths.Resolve(info.Id);
        try
        {
            var svgBytes = File.ReadAllBytes(path);
            var width = Math.Max(1, (int)MathF.Ceiling(info.Width * scale));
            var height = Math.Max(1, (int)MathF.Ceiling(info.Height * scale));
            var hash = Convert.ToHexString(SHA256.HashData(svgBytes), 0, 12).ToLowerInvariant();
            var cached = Path.Combine(_cacheFolder, $"{hash}-{width}x{height}.png");
            byte[] png;
            if (File.Exists(cached))
            {
                png = File.ReadAllBytes(cached);
                LoadedFromCache++;
            }
            else
            {
                var watch = Stopwatch.StartNew();
                png = SvgRasterizer.RasterizeToPng(path, width, height);
                RasteriseTime += watch.Elapsed;
                Rasterised++;
                WriteCache(cached, png);
            }

            var image = Raylib.LoadImageFromMemory(".png", png);
            if (!Raylib.IsImageValid(image))
            {
                // A damaged cache file: forget it and rasterise afresh next start.
                File.Delete(cached);
                Log.Warning($"Cached rasterisation '{cached}' of '{path}' was unreadable and is removed");
                return null;
            }

            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            return texture;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or System.Xml.XmlException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"Texture '{path}' could not be rasterised ({ex.Message}); drawn as a magenta box");
            return null;
        }
    }

    private static void WriteCache(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + "." + Environment.ProcessId + ".tmp";
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; a read-only or full disk just means rasterising again next start.
            Log.Warning($"Art cache '{path}' could not be written: {ex.Message}");
        }
    }

    private struct Entry
    {
        public Texture2D Texture;
        public bool Loaded;
        public bool Failed;
        public float Scale;
        public float MaxScale;
    }
}
