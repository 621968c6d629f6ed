using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Raylib_cs;
using SkiaSharp;

namespace Pantrywick.Desktop;

/// <summary>
/// GPU textures by engine texture slot. SVG art is rasterised at the scale it is drawn (rounded up to a
/// bucket, never shrinking once made larger) and each rasterisation is cached as a PNG in the cache folder,
/// keyed by the SVG's content hash and the pixel size, so a later start loads it without rasterising.
/// A missing or broken file yields no texture; the renderer then draws a magenta box.
/// Reading, rasterising and decoding run on worker threads for a preload (<see cref="Preload"/>) and for a
/// texture needed larger than it is (a grown window): the old texture is drawn scaled until the new pixels
/// are ready, and <see cref="Pump"/> uploads them on the main thread. Only a texture never prepared is loaded
/// inside the draw, and that is counted (<see cref="LoadsInDraw"/>) as the hitch it is.
/// </summary>
internal sealed class TextureCache : ITexturePreloader, IDisposable
{
    private static readonly float[] Buckets = [0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f];
    private const int MaxPixels = 4096;

    /// <summary>Upload time a frame of play may spend on textures prepared in the background.</summary>
    private static readonly TimeSpan PlayUploadBudget = TimeSpan.FromMilliseconds(2);

    private readonly string _cacheFolder;
    private readonly ConcurrentDictionary<string, string> _hashes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Prepared> _ready = new();
    private readonly SemaphoreSlim _workers = new(Math.Clamp(Environment.ProcessorCount - 1, 1, 4));
    private Entry[] _entries = new Entry[64];
    private readonly Stopwatch _preloadWatch = new();
    private int _inFlight;
    private long _rasteriseTicks;
    private int _rasterised;
    private int _loadedFromCache;
    private readonly Dictionary<string, (int InDraw, int AfterCurtain)> _loadsByScene = new(StringComparer.Ordinal);

    public TextureCache(string cacheFolder)
    {
        _cacheFolder = Path.Combine(cacheFolder, "art");
    }

    /// <summary>SVG rasterisations made in this run and their total time (the benchmark reports them).</summary>
    public int Rasterised => _rasterised;

    public TimeSpan RasteriseTime => TimeSpan.FromTicks(Interlocked.Read(ref _rasteriseTicks));

    public int LoadedFromCache => _loadedFromCache;

    /// <summary>Textures read, decoded and uploaded inside a draw because nothing had prepared them.</summary>
    public int LoadsInDraw { get; private set; }

    /// <summary>Of <see cref="LoadsInDraw"/>, those after the last preload finished: hitches in play.</summary>
    public int LoadsInDrawAfterPreload { get; private set; }

    /// <summary>The scene being drawn (the host sets it), so that loads inside a draw are counted per scene.</summary>
    public string Scene { get; set; } = string.Empty;

    /// <summary>Loads inside a draw per scene, in order of first load: all of them, and those after its preload (its curtain).</summary>
    public IReadOnlyDictionary<string, (int InDraw, int AfterCurtain)> LoadsByScene => _loadsByScene;

    /// <summary>Larger versions of loaded textures swapped in from the background (the old one drawn meanwhile).</summary>
    public int Upgrades { get; private set; }

    /// <summary>Background preparations not yet uploaded.</summary>
    public int Pending => Volatile.Read(ref _inFlight);

    /// <summary>True once a preload has finished; from then on a load inside the draw is logged.</summary>
    public bool PreloadDone { get; private set; }

    /// <summary>The window's size against the 1080-pixel-high reference that preload scales are given for (the host sets it).</summary>
    public Func<float> ScreenRatio { get; set; } = () => 1f;

    bool ITexturePreloader.IsReady => Pending == 0;

    void ITexturePreloader.Begin(IReadOnlyList<TextureInfo> textures, IReadOnlyList<float> scales)
    {
        _preloadWatch.Restart();
        var ratio = ScreenRatio();
        Preload(textures, i => scales[i] * ratio);
    }

    void ITexturePreloader.End()
    {
        EndPreload();
        Log.Info($"Textures ready for play in {_preloadWatch.Elapsed.TotalMilliseconds:0} ms "
            + $"({_rasterised} rasterised, {_loadedFromCache} from cache so far; {LoadsInDraw} loaded inside a draw)");
    }

    /// <summary>The texture for drawing at <paramref name="scale"/> texture pixels per natural pixel, or null for the fallback.</summary>
    public Texture2D? Get(TextureInfo info, float scale)
    {
        ref var entry = ref EntryOf(info);
        if (entry.Failed || info.IsMissing)
        {
            return null;
        }

        if (entry.Loaded)
        {
            if (info.Format == TextureFormat.Svg && entry.Scale < scale - 0.01f && entry.Scale < entry.MaxScale)
            {
                // Drawn larger than it was made: the current one, scaled, until the sharper one is ready.
                Request(info, ref entry, Bucket(scale, info));
            }

            return entry.Texture;
        }

        var bucket = Bucket(scale, info);
        var watch = Stopwatch.StartNew();
        var prepared = Prepare(new Job(info, bucket, AssetPathOf(info)));
        Install(info, ref entry, prepared);
        LoadsInDraw++;
        var (inDraw, afterCurtain) = _loadsByScene.GetValueOrDefault(Scene);
        if (PreloadDone)
        {
            LoadsInDrawAfterPreload++;
            afterCurtain++;
            Log.Info($"Texture loaded in a frame of play: '{info.Id}' at {bucket:0.##}x in {watch.Elapsed.TotalMilliseconds:0.0} ms ({Scene})");
        }

        _loadsByScene[Scene] = (inDraw + 1, afterCurtain);

        return entry.Loaded ? entry.Texture : null;
    }

    /// <summary>
    /// Prepares every texture of <paramref name="textures"/> that is not loaded at its scale yet, on worker
    /// threads; <see cref="Pump"/> uploads them as they come and <see cref="Pending"/> reaches 0.
    /// </summary>
    public void Preload(IReadOnlyList<TextureInfo> textures, Func<int, float> scaleOf)
    {
        PreloadDone = false;
        for (var i = 0; i < textures.Count; i++)
        {
            Prefetch(textures[i], scaleOf(i));
        }
    }

    /// <summary>
    /// Starts preparing one texture for drawing at <paramref name="scale"/> on a worker thread, unless it is loaded
    /// at that scale or on its way; <see cref="Pump"/> uploads it. Unlike <see cref="Preload"/>, it leaves the
    /// preload state as it is.
    /// </summary>
    public void Prefetch(TextureInfo info, float scale)
    {
        if (info.IsMissing || info.Format == TextureFormat.Runtime)
        {
            return;
        }

        ref var entry = ref EntryOf(info);
        if (entry.Failed || (entry.Loaded && (info.Format != TextureFormat.Svg || entry.Scale >= Math.Min(scale, entry.MaxScale) - 0.01f)))
        {
            return;
        }

        Request(info, ref entry, Bucket(scale, info));
    }

    /// <summary>Uploads what the workers prepare until none is pending or <paramref name="timeout"/> has passed.</summary>
    public void PumpUntilReady(TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        while (Pending > 0 && Stopwatch.GetElapsedTime(start) < timeout)
        {
            Pump(all: true);
            if (Pending > 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Marks the preload finished: from here on, a texture loaded inside a draw is a hitch in play.</summary>
    public void EndPreload() => PreloadDone = true;

    /// <summary>Uploads what the workers have prepared; in play within a small budget, behind a curtain all of it.</summary>
    public void Pump(bool all)
    {
        if (_ready.IsEmpty)
        {
            return;
        }

        var start = Stopwatch.GetTimestamp();
        while (_ready.TryDequeue(out var prepared))
        {
            Interlocked.Decrement(ref _inFlight);
            var info = prepared.Info;
            ref var entry = ref EntryOf(info);
            if (prepared.Scale >= entry.PendingScale - 0.01f)
            {
                entry.PendingScale = 0f;
            }

            if (entry.Loaded && prepared.Pixels == null)
            {
                // The larger version failed: keep drawing this one and ask no more.
                entry.MaxScale = entry.Scale;
            }
            else if (!entry.Loaded || prepared.Scale > entry.Scale)
            {
                var upgrade = entry.Loaded;
                Install(info, ref entry, prepared);
                if (upgrade)
                {
                    Upgrades++;
                    if (PreloadDone)
                    {
                        Log.Info($"Texture '{info.Id}' drawn larger: made again at {prepared.Scale:0.##}x in the background");
                    }
                }
            }

            if (!all && Stopwatch.GetElapsedTime(start) > PlayUploadBudget)
            {
                break;
            }
        }
    }

    /// <summary>Remembers that a texture is drawn repeating (scrolled or tiled), also for its later, larger versions.</summary>
    public void SetRepeating(TextureInfo info)
    {
        ref var entry = ref EntryOf(info);
        if (!entry.Repeat && entry.Loaded)
        {
            entry.Repeat = true;
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
        }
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

    private ref Entry EntryOf(TextureInfo info)
    {
        if (info.Slot >= _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(info.Slot + 1, _entries.Length * 2));
        }

        return ref _entries[info.Slot];
    }

    private void Request(TextureInfo info, ref Entry entry, float bucket)
    {
        if (entry.PendingScale >= bucket - 0.01f)
        {
            return;
        }

        entry.PendingScale = bucket;
        Interlocked.Increment(ref _inFlight);
        var job = new Job(info, bucket, AssetPathOf(info));
        Task.Run(async () =>
        {
            await _workers.WaitAsync().ConfigureAwait(false);
            try
            {
                _ready.Enqueue(Prepare(job));
            }
            catch (Exception ex)
            {
                // Never leave a preload waiting: an unexpected failure is a texture that is not there.
                Log.Error($"Texture '{job.Path}' could not be prepared ({ex.Message}); drawn as a magenta box");
                _ready.Enqueue(new Prepared(job.Info, job.Scale, null, 0, 0));
            }
            finally
            {
                _workers.Release();
            }
        });
    }

    private void Install(TextureInfo info, ref Entry entry, Prepared prepared)
    {
        if (prepared.Pixels == null)
        {
            if (!entry.Loaded)
            {
                entry.Failed = true;
            }

            return;
        }

        var texture = Upload(prepared);
        if (entry.Loaded)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Bilinear sampling at an edge would otherwise blend in the opposite edge (a thin line under a sprite).
        Raylib.SetTextureWrap(texture, entry.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        entry.Texture = texture;
        entry.Loaded = true;
        entry.Scale = prepared.Scale;
        entry.MaxScale = MaxScaleOf(info);
    }

    private static unsafe Texture2D Upload(Prepared prepared)
    {
        fixed (byte* pixels = prepared.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = prepared.Width,
                Height = prepared.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static string AssetPathOf(TextureInfo info) => Pantrywick.Engine.Core.AssetPaths.Resolve(info.Id);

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

    /// <summary>Reads, rasterises or decodes a texture's pixels; touches no GL, so it runs on any thread.</summary>
    private Prepared Prepare(Job job)
    {
        var info = job.Info;
        try
        {
            if (info.Format != TextureFormat.Svg)
            {
                var decoded = Decode(File.ReadAllBytes(job.Path), out var w, out var h);
                if (decoded == null)
                {
                    Log.Error($"Texture '{job.Path}' could not be decoded; drawn as a magenta box");
                }

                return new Prepared(info, 1f, decoded, w, h);
            }

            var width = Math.Max(1, (int)MathF.Ceiling(info.Width * job.Scale));
            var height = Math.Max(1, (int)MathF.Ceiling(info.Height * job.Scale));
            var hash = _hashes.GetOrAdd(job.Path, static p => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)), 0, 12).ToLowerInvariant());
            var cached = Path.Combine(_cacheFolder, $"{hash}-{width}x{height}.png");
            if (File.Exists(cached))
            {
                var pixels = Decode(File.ReadAllBytes(cached), out var w, out var h);
                if (pixels != null && w == width && h == height)
                {
                    Interlocked.Increment(ref _loadedFromCache);
                    return new Prepared(info, job.Scale, pixels, w, h);
                }

                // A damaged cache file: forget it and rasterise afresh.
                TryDelete(cached);
                Log.Warning($"Cached rasterisation '{cached}' of '{job.Path}' was unreadable and is made again");
            }

            var watch = Stopwatch.StartNew();
            var raster = SvgRasterizer.Rasterize(job.Path, width, height);
            Interlocked.Add(ref _rasteriseTicks, watch.Elapsed.Ticks);
            Interlocked.Increment(ref _rasterised);
            WriteCache(cached, raster.Png);
            return new Prepared(info, job.Scale, raster.Pixels, width, height);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or System.Xml.XmlException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"Texture '{job.Path}' could not be rasterised ({ex.Message}); drawn as a magenta box");
            return new Prepared(info, job.Scale, null, 0, 0);
        }
    }

    /// <summary>PNG bytes to straight-alpha RGBA pixels, or null for a file that is not an image.</summary>
    private static byte[]? Decode(byte[] file, out int width, out int height)
    {
        width = height = 0;
        using var codec = SKCodec.Create(new SKMemoryStream(file));
        if (codec == null)
        {
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                {
                    return null;
                }
            }
        }

        width = info.Width;
        height = info.Height;
        return pixels;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void WriteCache(string path, byte[] png)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temp, png);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; a read-only or full disk just means rasterising again next start.
            Log.Warning($"Art cache '{path}' could not be written: {ex.Message}");
        }
    }

    private readonly record struct Job(TextureInfo Info, float Scale, string Path);

    private readonly record struct Prepared(TextureInfo Info, float Scale, byte[]? Pixels, int Width, int Height);

    private struct Entry
    {
        public Texture2D Texture;
        public bool Loaded;
        public bool Failed;
        public bool Repeat;
        public float Scale;
        public float MaxScale;
        public float PendingScale;
    }
}
