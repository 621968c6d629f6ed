using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Text;
using Font = Pantrywick.Engine.Text.Font;
using RFont = Raylib_cs.Font;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// Glyph atlases of the engine's fonts, rasterised by raylib from the same TTF files, one per font and
/// pixel-size bucket; a glyph is drawn from the smallest bucket at least as large as needed, scaled.
/// Raylib sizes a font by its ascender-to-descender height, the engine by the em: the conversion is here.
/// </summary>
internal sealed class FontAtlases : IDisposable
{
    private static readonly int[] Buckets = [16, 24, 32, 48, 64, 96, 128];

    private readonly Dictionary<(int Slot, int Bucket), RFont> _atlases = new();
    private readonly HashSet<int> _failed = new();
    private readonly int[] _codepoints;

    /// <param name="codepoints">The atlas set (<see cref="TextCoverage.RequiredCodepoints"/>); reading every text for it takes a while, so the host works it out during start-up.</param>
    public FontAtlases(int[]? codepoints = null)
    {
        _codepoints = codepoints ?? TextCoverage.RequiredCodepoints();
    }

    public int AtlasCount => _atlases.Count;

    /// <summary>
    /// Draws one glyph with its pen on the baseline at <paramref name="pen"/>, em size <paramref name="emPixels"/>,
    /// turned <paramref name="angle"/> degrees clockwise about the pen.
    /// </summary>
    public void DrawGlyph(Font font, int codepoint, System.Numerics.Vector2 pen, float emPixels, Color color, float angle = 0f)
    {
        var turned = angle != 0f;
        if (turned)
        {
            // The batch takes the current matrix per vertex: the glyph is drawn at the origin of a turned frame.
            Rlgl.PushMatrix();
            Rlgl.Translatef(pen.X, pen.Y, 0f);
            Rlgl.Rotatef(angle, 0f, 0f, 1f);
            pen = System.Numerics.Vector2.Zero;
        }

        var height = emPixels * (font.Ascender - font.Descender);
        var atlas = Get(font, height);
        if (atlas == null)
        {
            var fallback = Raylib.GetFontDefault();
            Raylib.DrawTextCodepoint(fallback, codepoint, pen - new System.Numerics.Vector2(0f, emPixels * 0.8f), emPixels, color);
        }
        else
        {
            Raylib.DrawTextCodepoint(atlas.Value, codepoint, pen - new System.Numerics.Vector2(0f, font.Ascender * emPixels), height, color);
        }

        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Makes the atlas a glyph of <paramref name="font"/> at em size <paramref name="emPixels"/> is drawn from, ahead of its first draw.</summary>
    public void Prepare(Font font, float emPixels) => Get(font, emPixels * (font.Ascender - font.Descender));

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            Raylib.UnloadFont(atlas);
        }

        _atlases.Clear();
    }

    private RFont? Get(Font font, float pixelHeight)
    {
        if (font.IsMissing || font.Path == null || _failed.Contains(font.Slot))
        {
            return null;
        }

        var bucket = Buckets[^1];
        foreach (var b in Buckets)
        {
            if (b >= pixelHeight - 0.5f)
            {
                bucket = b;
                break;
            }
        }

        if (_atlases.TryGetValue((font.Slot, bucket), out var atlas))
        {
            return atlas;
        }

        atlas = Raylib.LoadFontEx(font.Path, bucket, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(atlas) || atlas.GlyphCount == 0)
        {
            Log.Error($"Font '{font.Path}' could not be rasterised; text is drawn with the fallback font");
            _failed.Add(font.Slot);
            return null;
        }

        Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(atlas.Texture, TextureWrap.Clamp);
        _atlases[(font.Slot, bucket)] = atlas;
        return atlas;
    }
}
