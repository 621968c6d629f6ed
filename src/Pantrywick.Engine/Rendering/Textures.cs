using System.Globalization;
using System.Xml;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Registry of textures by id. A missing or unreadable file is reported once, naming the file, and gets a
/// 64×64 stand-in that the host draws as a magenta box, so the game goes on.
/// </summary>
public static class Textures
{
    public const float FallbackSize = 64f;

    private static readonly Dictionary<string, TextureInfo> ById = new(StringComparer.Ordinal);
    private static readonly List<TextureInfo> BySlot = new();
    private static readonly object Gate = new();

    static Textures()
    {
        Runtime.RegisterResetHook(Clear);
    }

    /// <summary>All textures in slot order.</summary>
    public static IReadOnlyList<TextureInfo> All
    {
        get
        {
            lock (Gate)
            {
                return BySlot.ToArray();
            }
        }
    }

    public static int Count => BySlot.Count;

    /// <summary>The texture of an asset id ("art/demo/crate.svg"), reading its natural size the first time.</summary>
    public static TextureInfo Get(string id)
    {
        lock (Gate)
        {
            if (ById.TryGetValue(id, out var known))
            {
                return known;
            }

            var info = Load(id);
            Add(info);
            return info;
        }
    }

    /// <summary>
    /// A texture read from a file outside the assets (a picture the game cached), by its full path; any name but
    /// ".svg" is read as a PNG. Each call reads the file afresh under a new slot, so a rewritten file is drawn
    /// anew. A missing or unreadable file sets <see cref="TextureInfo.Error"/> and is left to the caller to report.
    /// </summary>
    public static TextureInfo LoadFile(string fullPath)
    {
        var path = Path.GetFullPath(fullPath);
        lock (Gate)
        {
            var info = Load(path, fromFile: true);
            Add(info);
            return info;
        }
    }

    /// <summary>Registers a texture that has no file (tests, generated images).</summary>
    public static TextureInfo Register(string id, float width, float height)
    {
        lock (Gate)
        {
            if (ById.TryGetValue(id, out var known))
            {
                return known;
            }

            var info = new TextureInfo(id, width, height, TextureFormat.Runtime, BySlot.Count, null);
            Add(info);
            return info;
        }
    }

    public static TextureInfo? GetBySlot(int slot)
    {
        lock (Gate)
        {
            return slot >= 0 && slot < BySlot.Count ? BySlot[slot] : null;
        }
    }

    private static void Add(TextureInfo info)
    {
        ById[info.Id] = info;
        BySlot.Add(info);
    }

    private static void Clear()
    {
        lock (Gate)
        {
            ById.Clear();
            BySlot.Clear();
        }
    }

    private static TextureInfo Load(string id, bool fromFile = false)
    {
        var path = AssetPaths.Resolve(id);
        var format = id.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? TextureFormat.Svg : TextureFormat.Png;
        string? error;
        float width = FallbackSize, height = FallbackSize;
        try
        {
            if (!File.Exists(path))
            {
                error = "the file does not exist";
            }
            else if (format == TextureFormat.Svg)
            {
                error = ReadSvgSize(path, out width, out height);
            }
            else if (fromFile || id.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                error = ReadPngSize(path, out width, out height);
            }
            else
            {
                error = "only .svg and .png art is supported";
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException)
        {
            error = ex.Message;
        }

        if (error != null)
        {
            width = height = FallbackSize;
            if (!fromFile)
            {
                Log.Error($"Texture '{path}': {error}; drawn as a magenta box");
            }
        }

        return new TextureInfo(id, width, height, format, BySlot.Count, error);
    }

    /// <summary>Natural size of an SVG: width/height in px (or unitless), else the viewBox.</summary>
    internal static string? ReadSvgSize(string path, out float width, out float height)
    {
        width = height = FallbackSize;
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
        {
            return "the root element is not <svg>";
        }

        var w = ParseLength(reader.GetAttribute("width"));
        var h = ParseLength(reader.GetAttribute("height"));
        var viewBox = reader.GetAttribute("viewBox");
        if ((w == null || h == null) && viewBox != null)
        {
            var parts = viewBox.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh))
            {
                w ??= h != null && vh > 0 ? h * vw / vh : vw;
                h ??= vw > 0 ? w * vh / vw : vh;
            }
        }

        if (w is not > 0 || h is not > 0 || !float.IsFinite(w.Value) || !float.IsFinite(h.Value))
        {
            return "the <svg> element has no usable width/height or viewBox";
        }

        width = w.Value;
        height = h.Value;
        return null;
    }

    private static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var span = text.Trim();
        if (span.EndsWith("px", StringComparison.Ordinal))
        {
            span = span[..^2];
        }
        else if (span.EndsWith('%'))
        {
            return null;
        }

        return float.TryParse(span, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    internal static string? ReadPngSize(string path, out float width, out float height)
    {
        width = height = FallbackSize;
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(path);
        if (stream.ReadAtLeast(header, 24, throwOnEndOfStream: false) < 24)
        {
            return "the file is too short to be a PNG";
        }

        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R')
        {
            return "not a PNG file";
        }

        var w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        if (w <= 0 || h <= 0)
        {
            return "the PNG header has no size";
        }

        width = w;
        height = h;
        return null;
    }
}
