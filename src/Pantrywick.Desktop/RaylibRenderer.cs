using System.Numerics;
using Pantrywick.Engine.Rendering;
using Raylib_cs;
using EColor = Pantrywick.Engine.Mathematics.Color;
using Material = Pantrywick.Engine.Rendering.Material;

namespace Pantrywick.Desktop;

/// <summary>
/// Draws the engine's render list with raylib: quads through rlgl's batch (one draw call per run of the same
/// texture and shader), shapes with raylib's shape functions, glyphs from the font atlases, clips as scissor
/// rectangles, materials as shaders with their properties as uniforms.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Color Magenta = new(255, 0, 255, 255);

    private readonly TextureCache _textures;
    private readonly FontAtlases _fonts;
    private readonly ShaderLibrary _shaders = new();
    private Material? _material;
    private int _materialVersion;
    private bool _shaderActive;
    private bool _scissor;

    public RaylibRenderer(TextureCache textures, int[]? codepoints = null)
    {
        _textures = textures;
        _fonts = new FontAtlases(codepoints);
    }

    public TextureCache Textures => _textures;

    /// <summary>
    /// Gets a list's first draw ready: its textures are read and decoded on worker threads at the scale it draws
    /// them (see <see cref="TextureCache.Prefetch"/>) while this thread makes the font atlases of its glyphs. A
    /// texture is made at least at the window's scale to the reference size, as what pops in grows to that.
    /// </summary>
    public void Prepare(RenderList list)
    {
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind is RenderItemKind.Sprite or RenderItemKind.NineSlice && item.Texture is { } info)
            {
                _textures.Prefetch(info, Math.Max(DrawScale(item, info), _textures.ScreenRatio()));
            }
        }

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == RenderItemKind.Glyph && item.Font != null)
            {
                _fonts.Prepare(item.Font, item.FontSize);
            }
        }
    }

    public void Draw(RenderList list)
    {
        Rlgl.DisableBackfaceCulling();
        _material = null;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            switch (item.Kind)
            {
                case RenderItemKind.BeginCamera:
                    SetMaterial(null);
                    SetScissor(item.HasClip, item.Clip);
                    if (item.Color.A > 0f)
                    {
                        Raylib.ClearBackground(ToRaylib(item.Color));
                    }

                    break;
                case RenderItemKind.PushClip:
                case RenderItemKind.PopClip:
                    SetScissor(item.HasClip, item.Clip);
                    break;
                case RenderItemKind.Sprite:
                case RenderItemKind.NineSlice:
                    SetMaterial(item.Material);
                    DrawQuad(item);
                    break;
                case RenderItemKind.FilledRect:
                    SetMaterial(item.Material);
                    Raylib.DrawRectangleRec(new Rectangle(item.P0, item.P2 - item.P0), ToRaylib(item.Color));
                    break;
                case RenderItemKind.RoundedRect:
                    SetMaterial(item.Material);
                    var size = item.P2 - item.P0;
                    var roundness = Math.Min(1f, item.Radius * 2f / Math.Max(1f, Math.Min(size.X, size.Y)));
                    Raylib.DrawRectangleRounded(new Rectangle(item.P0, size), roundness, 12, ToRaylib(item.Color));
                    break;
                case RenderItemKind.Circle:
                    SetMaterial(item.Material);
                    Raylib.DrawCircleV(item.P0, item.Radius, ToRaylib(item.Color));
                    break;
                case RenderItemKind.Glyph:
                    SetMaterial(item.Material);
                    _fonts.DrawGlyph(item.Font!, item.Codepoint, item.P0, item.FontSize, ToRaylib(item.Color), item.Angle);
                    break;
            }
        }

        SetMaterial(null);
        SetScissor(false, default);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _shaders.Dispose();
    }

    /// <summary>The developer aids' live debug lines, over everything else.</summary>
    public static void DrawDebugLines()
    {
        foreach (var (from, to, color) in Pantrywick.Engine.Diagnostics.DebugLines.OnScreen())
        {
            Raylib.DrawLineEx(from, to, 3f, ToRaylib(color));
        }
    }

    private static Color ToRaylib(EColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Color(r, g, b, a);
    }

    private void DrawQuad(in RenderItem item)
    {
        var color = ToRaylib(item.Color);
        uint textureId;
        Vector2 uv0 = item.Uv0, uv1 = item.Uv1;
        var info = item.Texture;
        if (info == null)
        {
            textureId = Rlgl.GetTextureIdDefault();
        }
        else
        {
            var texture = _textures.Get(info, DrawScale(item, info));
            if (texture == null)
            {
                textureId = Rlgl.GetTextureIdDefault();
                color = Magenta;
            }
            else
            {
                textureId = texture.Value.Id;
                if (uv0.X < 0f || uv0.Y < 0f || uv1.X > 1f || uv1.Y > 1f || uv1.X < 0f || uv1.Y < 0f || uv0.X > 1f || uv0.Y > 1f)
                {
                    // Textures are clamped so that bilinear sampling never bleeds across an edge; a texture
                    // scrolled or tiled through its coordinates needs to repeat instead.
                    _textures.SetRepeating(info);
                }
            }
        }

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex2f(item.P0.X, item.P0.Y);
        Rlgl.TexCoord2f(uv0.X, uv1.Y);
        Rlgl.Vertex2f(item.P3.X, item.P3.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex2f(item.P2.X, item.P2.Y);
        Rlgl.TexCoord2f(uv1.X, uv0.Y);
        Rlgl.Vertex2f(item.P1.X, item.P1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Texture pixels needed per natural pixel for this quad to be crisp on screen.</summary>
    private static float DrawScale(in RenderItem item, TextureInfo info)
    {
        var du = MathF.Abs(item.Uv1.X - item.Uv0.X) * info.Width;
        var dv = MathF.Abs(item.Uv1.Y - item.Uv0.Y) * info.Height;
        var sx = du > 0f ? Vector2.Distance(item.P0, item.P1) / du : 0f;
        var sy = dv > 0f ? Vector2.Distance(item.P0, item.P3) / dv : 0f;
        // A nine-slice cell stretches along one axis; its other axis tells the true scale.
        return item.Kind == RenderItemKind.NineSlice ? MathF.Min(sx, sy) : MathF.Max(sx, sy);
    }

    private void SetMaterial(Material? material)
    {
        if (material == _material && (material == null || material.Version == _materialVersion))
        {
            return;
        }

        _material = material;
        _materialVersion = material?.Version ?? 0;
        var shader = material != null ? _shaders.Get(material.ShaderName) : null;
        if (shader == null)
        {
            if (_shaderActive)
            {
                Raylib.EndShaderMode();
                _shaderActive = false;
            }

            return;
        }

        // Uniforms apply to everything in the batch: draw what is queued first.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(shader.Value);
        _shaderActive = true;
        _shaders.Apply(shader.Value, material!, _textures);
    }

    private void SetScissor(bool on, Pantrywick.Engine.Mathematics.Rect clip)
    {
        if (!on)
        {
            if (_scissor)
            {
                Raylib.EndScissorMode();
                _scissor = false;
            }

            return;
        }

        var x = (int)MathF.Floor(clip.XMin);
        var y = (int)MathF.Floor(clip.YMin);
        var w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        Raylib.BeginScissorMode(x, y, w, h);
        _scissor = true;
    }
}
