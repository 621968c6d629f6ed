/*
 * Turns the bytes of a TrueType file into two lookups, codepoint to glyph and glyph to advance,
 * plus vertical metrics scaled to ems. Load reads the file and calls Parse, which locates the
 * tables, checks their counts, reads the advances and lets ReadCmap build the codepoint map. The
 * private constructor then precomputes the ASCII advances, so measuring afterwards needs only
 * lookups and never returns to the bytes. Parse throws on bad data, whereas Load logs the listed
 * failures and returns a fallback font whose Error is set.
 */
using System.Buffers.Binary;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Text;

/// <summary>
/// Metrics of a TrueType font read by our own parser (head, hhea, maxp, hmtx, cmap formats 4 and 12), so
/// measuring and wrapping give the same result headless and in the window. All metrics are in ems
/// (multiply by the pixel size). The host rasterises the same file for drawing.
/// </summary>
public sealed class Font
{
    /// <summary>
    /// Holds only glyph numbers from 1 up to the glyph count, so an absent key means the font has
    /// no glyph for that codepoint.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly float[] _advances;
    /// <summary>
    /// Lets GetAdvance skip the dictionary for codepoints 0 to 127; its unsigned cast sends
    /// negative values down the slower path instead of indexing here.
    /// </summary>
    private readonly float[] _asciiAdvances = new float[128];

    private Font(string id, string? path, float ascender, float descender, float lineGap, Dictionary<int, int> cmap, float[] advances, string? error)
    {
        Id = id;
        Path = path;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOfCodepoint = cmap;
        _advances = advances;
        Error = error;
        // Must come after _glyphOfCodepoint and _advances are assigned, because both helpers read
        // them.
        for (var c = 0; c < 128; c++)
        {
            _asciiAdvances[c] = AdvanceOfGlyph(GlyphIndex(c));
        }
    }

    /// <summary>Asset id ("fonts/Nunito-Bold.ttf").</summary>
    public string Id { get; }

    /// <summary>The file on disk, or null for a font built from bytes.</summary>
    public string? Path { get; }

    /// <summary>Why the file could not be read; the font then has fallback metrics and no glyphs.</summary>
    public string? Error { get; }

    public bool IsMissing => Error != null;

    /// <summary>Height above the baseline, in ems (positive).</summary>
    public float Ascender { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descender { get; }

    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance in ems.</summary>
    public float LineHeight => Ascender - Descender + LineGap;

    public IEnumerable<int> Codepoints => _glyphOfCodepoint.Keys;

    /// <summary>Host-side handle slot (fonts are few; the host keeps its atlases by it).</summary>
    public int Slot { get; internal set; }

    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a codepoint in ems; a codepoint without a glyph advances like the font's missing-glyph box.</summary>
    public float GetAdvance(int codepoint) =>
        (uint)codepoint < 128u ? _asciiAdvances[codepoint] : AdvanceOfGlyph(GlyphIndex(codepoint));

    /// <summary>Reads a font file; a missing or broken file is reported naming it and gives a font with fallback metrics.</summary>
    public static Font Load(string path, string? id = null)
    {
        id ??= System.IO.Path.GetFileName(path);
        // Reading beyond the end of the data throws ArgumentOutOfRangeException from the slice, so
        // a truncated font is handled here like one that fails a format check.
        try
        {
            return Parse(File.ReadAllBytes(path), id, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            var reason = ex is FileNotFoundException or DirectoryNotFoundException ? "the file does not exist" : ex.Message;
            Log.Error($"Font '{path}': {reason}; text is drawn with the fallback font");
            return Fallback(id, path, reason);
        }
    }

    /// <summary>Parses font bytes; throws <see cref="FormatException"/> when they are not a usable TrueType font.</summary>
    public static Font Parse(byte[] data, string id, string? path = null)
    {
        var tables = ReadTableDirectory(data);
        var head = Table(data, tables, "head");
        // Divisor for every metric below: with 1000 units per em, an advance of 600 becomes 0.6.
        // Zero is rejected because the float divisions would give infinity or NaN.
        var unitsPerEm = U16(data, head + 18);
        if (unitsPerEm == 0)
        {
            throw new FormatException("head.unitsPerEm is 0");
        }

        var hhea = Table(data, tables, "hhea");
        var ascender = S16(data, hhea + 4);
        var descender = S16(data, hhea + 6);
        var lineGap = S16(data, hhea + 8);
        var metricsCount = U16(data, hhea + 34);
        var maxp = Table(data, tables, "maxp");
        var glyphCount = U16(data, maxp + 4);
        // Guarantees at least one metric record and one glyph, so metricsCount - 1 below is a
        // valid index and the advances array is not empty.
        if (metricsCount == 0 || metricsCount > glyphCount)
        {
            throw new FormatException("hhea.numberOfHMetrics is out of range");
        }

        var hmtx = Table(data, tables, "hmtx");
        var advances = new float[glyphCount];
        var em = (float)unitsPerEm;
        for (var g = 0; g < glyphCount; g++)
        {
            // Glyphs past the last full record share its advance: with 3 records and 5 glyphs,
            // glyphs 3 and 4 both use record 2. Each record is 4 bytes and starts with the
            // advance.
            var m = Math.Min(g, metricsCount - 1);
            advances[g] = U16(data, hmtx + (m * 4)) / em;
        }

        var cmap = ReadCmap(data, Table(data, tables, "cmap"), glyphCount);
        return new Font(id, path, ascender / em, descender / em, lineGap / em, cmap, advances, null);
    }

    /// <summary>
    /// With an empty map every codepoint resolves to glyph 0 and advances 0.5 em; the line height
    /// comes to 0.9 + 0.25 + 0 = 1.15 em.
    /// </summary>
    private static Font Fallback(string id, string path, string reason) =>
        new(id, path, 0.9f, -0.25f, 0f, new Dictionary<int, int>(), [0.5f], reason);

    /// <summary>
    /// Glyph 0 is the missing-glyph box in TrueType, so unmapped codepoints are measured with its
    /// advance.
    /// </summary>
    private int GlyphIndex(int codepoint) => _glyphOfCodepoint.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    private float AdvanceOfGlyph(int glyph) => glyph < _advances.Length ? _advances[glyph] : (_advances.Length > 0 ? _advances[0] : 0.5f);

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12)
        {
            throw new FormatException("the file is too short to be a font");
        }

        var version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new FormatException(version == 0x4F54544F ? "CFF (OpenType/PostScript) fonts are not supported" : "not a TrueType font");
        }

        var count = U16(data, 4);
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            // The directory has a 12-byte header followed by 16-byte records; the tag is at byte
            // 0, the offset at 8 and the length at 12.
            var record = 12 + (16 * i);
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            var offset = (int)U32(data, record + 8);
            var length = (int)U32(data, record + 12);
            // Values of 2^31 or more turn negative in the casts and are caught here; adding as
            // long keeps a large offset plus length from wrapping past the check.
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            {
                throw new FormatException($"table '{tag}' lies outside the file");
            }

            tables[tag] = (offset, length);
        }

        return tables;
    }

    private static int Table(byte[] data, Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var table) ? table.Offset : throw new FormatException($"the '{tag}' table is missing");

    private static Dictionary<int, int> ReadCmap(byte[] data, int cmap, int glyphCount)
    {
        var count = U16(data, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (8 * i);
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var subtable = cmap + (int)U32(data, record + 4);
            var format = U16(data, subtable);
            // Prefers format 12, which can reach codepoints above 0xFFFF, then the usual format 4
            // encodings, then any other format 4 under platform 0. Rank 0 is never chosen because
            // bestRank starts at 0, and on a tie the first subtable stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = subtable;
            }
        }

        if (best < 0)
        {
            throw new FormatException("no Unicode cmap subtable of format 4 or 12");
        }

        var map = new Dictionary<int, int>();
        if (U16(data, best) == 12)
        {
            var groups = (int)U32(data, best + 12);
            for (var i = 0; i < groups; i++)
            {
                // Each 12-byte group maps a run of codepoints to consecutive glyphs: start 65, end
                // 67, glyph 10 gives 65 to 10, 66 to 11 and 67 to 12.
                var group = best + 16 + (12 * i);
                var start = (int)U32(data, group);
                var end = (int)U32(data, group + 4);
                var glyph = (int)U32(data, group + 8);
                for (var c = start; c <= end && c <= 0x10FFFF; c++, glyph++)
                {
                    // Skips the missing glyph and numbers beyond the glyph count, so HasGlyph is
                    // false for those codepoints.
                    if (glyph > 0 && glyph < glyphCount)
                    {
                        map[c] = glyph;
                    }
                }
            }

            return map;
        }

        // The file stores twice the segment count, hence the halving.
        var segCount = U16(data, best + 6) / 2;
        var endCodes = best + 14;
        // Four parallel arrays of 16-bit values follow, with a 2-byte pad after the end codes. For
        // 2 segments they begin at best + 14, + 20, + 24 and + 28.
        var startCodes = endCodes + (2 * segCount) + 2;
        var deltas = startCodes + (2 * segCount);
        var rangeOffsets = deltas + (2 * segCount);
        for (var s = 0; s < segCount; s++)
        {
            var end = U16(data, endCodes + (2 * s));
            var start = U16(data, startCodes + (2 * s));
            var delta = S16(data, deltas + (2 * s));
            var rangeOffsetAt = rangeOffsets + (2 * s);
            var rangeOffset = U16(data, rangeOffsetAt);
            // c is a ushort, so with an end of 0xFFFF the <= test alone would never fail: c would
            // wrap to 0. Stopping at 0xFFFF prevents that and leaves out the closing sentinel
            // segment.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph arithmetic is modulo 65536, so the mask brings a negative or oversized
                    // sum back into range; codepoint 65 with delta -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the file, so the
                    // address starts at rangeOffsetAt. With an offset of 4, the third codepoint of
                    // the segment is read at rangeOffsetAt + 8.
                    var at = rangeOffsetAt + rangeOffset + (2 * (c - start));
                    glyph = U16(data, at);
                    // Zero means no glyph and must not get the delta, which would turn it into
                    // some unrelated glyph number.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph > 0 && glyph < glyphCount)
                {
                    map[c] = glyph;
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Font data is big-endian, so these readers name the byte order instead of relying on the
    /// machine's. The slice throws when the bytes are not all inside the array.
    /// </summary>
    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static short S16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
