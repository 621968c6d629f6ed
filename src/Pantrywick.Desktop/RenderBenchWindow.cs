/*
 * Measures what the engine costs per frame against bare raylib calls. Run opens the window, builds
 * the bench scene and steps it once, then RawScene copies the resulting sprites and texts into
 * plain lists. EngineFrames and RawFrames take turns drawing the two versions, and their mean
 * times are printed in microseconds along with their ratio. RasteriseArtSet is timed last, apart
 * from the frame figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;
using QuarnProj;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// "--bench": the same 2,000 sprites and 200 texts drawn through the engine (scene, render list, backend)
/// and straight through raylib with no engine in between, alternating in one window and one run; then the
/// first-time rasterisation cost of the whole art set. Prints one "BENCH key value" line per figure.
/// </summary>
internal static class RenderBenchWindow
{
    private const int SpriteCount = 2000;
    private const int TextCount = 200;

    public static int Run(HostOptions options)
    {
        // Zero or a negative count falls back to 300 frames.
        var frames = options.Frames > 0 ? options.Frames : 300;
        GameHost.OpenWindow(options, 0);
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The process id gives each running bench a cache folder of its own, deleted at the end.
        var cache = Path.Combine(Path.GetTempPath(), "pantrywick-bench-" + Environment.ProcessId);
        var textures = new TextureCache(cache);
        var renderer = new RaylibRenderer(textures);
        RenderBenchScene.Build(SpriteCount, TextCount);
        var render = RenderSystem.Current;
        // The capture below reads the render list, which holds the scene only after a step.
        Runtime.Step(1f / 60f);

        // The raw side draws the same rectangles with the same GPU textures and font atlas.
        var raw = RawScene.Capture(render.List, textures);
        var rawFont = Raylib.LoadFontEx(Fonts.Body.Path!, 32, TextCoverage.RequiredCodepoints(), TextCoverage.RequiredCodepoints().Length);

        double engineFrame = 0, rawFrame = 0, listTime = 0;
        var rounds = 5;
        // 300 frames give 60 a round; a request for 20 is raised from 4 to 10 a round, so 50 are
        // measured.
        var perRound = Math.Max(10, frames / rounds);
        // Round 0 is an extra one whose times are dropped, so first-use work such as JIT
        // compilation and texture loading stays out of the means.
        for (var round = 0; round < rounds + 1; round++)
        {
            var warm = round == 0;
            var (e, l) = EngineFrames(renderer, render, perRound);
            var r = RawFrames(raw, rawFont, perRound);
            if (!warm)
            {
                engineFrame += e;
                listTime += l;
                rawFrame += r;
            }
        }

        engineFrame /= rounds;
        rawFrame /= rounds;
        listTime /= rounds;
        Print("items", render.List.Count);
        Print("render_list_us", listTime);
        Print("engine_frame_us", engineFrame);
        Print("raw_frame_us", rawFrame);
        Print("ratio", engineFrame / rawFrame);

        var (files, ms) = RasteriseArtSet();
        Print("art_files", files);
        Print("art_rasterise_ms", ms);

        Raylib.UnloadFont(rawFont);
        renderer.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
        try
        {
            // A folder that is missing or still in use raises an IOException, which is ignored:
            // the figures are already printed by then.
            Directory.Delete(cache, true);
        }
        catch (IOException)
        {
        }

        return 0;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine; 12.3456 prints as
    /// 12.346 and 2000 without decimals.
    /// </summary>
    private static void Print(string key, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"BENCH {key} {value:0.###}"));

    /// <summary>
    /// The frame time covers the step, the drawing and EndDrawing, so any wait for the display
    /// counts, as it does in RawFrames. The list time is the part the render system reports for its
    /// own build, read after each step.
    /// </summary>
    private static (double FrameUs, double ListUs) EngineFrames(RaylibRenderer renderer, RenderSystem render, int frames)
    {
        double list = 0;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
            list += render.LastBuildTime.TotalMicroseconds;
            Raylib.BeginDrawing();
            renderer.Draw(render.List);
            Raylib.EndDrawing();
        }

        return (watch.Elapsed.TotalMicroseconds / frames, list / frames);
    }

    private static double RawFrames(RawScene scene, Raylib_cs.Font font, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(0x4F, 0xA9, 0xE0, 255));
            foreach (var s in scene.Sprites)
            {
                Raylib.DrawTexturePro(s.Texture, s.Source, s.Dest, Vector2.Zero, 0f, Color.White);
            }

            foreach (var t in scene.Texts)
            {
                Raylib.DrawTextEx(font, t.Text, t.Position, t.Size, 0f, new Color(0x5A, 0x3A, 0x2E, 255));
            }

            Raylib.EndDrawing();
        }

        return watch.Elapsed.TotalMicroseconds / frames;
    }

    /// <summary>
    /// The files are listed before the clock starts, so the folder walk is not timed. The count
    /// includes files whose texture info is missing, although those are not rasterised.
    /// </summary>
    private static (int Files, double Ms) RasteriseArtSet()
    {
        var root = Path.Combine(AssetPaths.Root, "art");
        var files = Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).ToList();
        var watch = Stopwatch.StartNew();
        foreach (var file in files)
        {
            var id = Path.GetRelativePath(AssetPaths.Root, file).Replace('\\', '/');
            var info = Textures.Get(id);
            if (!info.IsMissing)
            {
                // Sizes are rounded up to whole pixels, 63.2 to 64, and the result is dropped
                // because only the time matters.
                SvgRasterizer.RasterizeToPng(file, (int)MathF.Ceiling(info.Width), (int)MathF.Ceiling(info.Height));
            }
        }

        return (files.Count, watch.Elapsed.TotalMilliseconds);
    }

    private sealed class RawScene
    {
        public List<(Texture2D Texture, Rectangle Source, Rectangle Dest)> Sprites { get; } = new();

        public List<(string Text, Vector2 Position, float Size)> Texts { get; } = new();

        /// <summary>
        /// Positions, sizes and textures are worked out once here, so the raw frames do no layout
        /// or lookup. It needs a list already built and a main camera.
        /// </summary>
        public static RawScene Capture(RenderList list, TextureCache textures)
        {
            var scene = new RawScene();
            foreach (var item in list.Items)
            {
                if (item.Kind == RenderItemKind.Sprite && item.Texture != null)
                {
                    // The scale is drawn width over natural width: 96 pixels for a 64 wide texture
                    // asks for 1.5.
                    var texture = textures.Get(item.Texture, (item.P1.X - item.P0.X) / item.Texture.Width);
                    if (texture != null)
                    {
                        var t = texture.Value;
                        scene.Sprites.Add((t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(item.P0, item.P2 - item.P0)));
                    }
                }
            }

            // Texts come from the scene's own definitions, since the render list holds them as
            // single glyphs.
            for (var i = 0; i < TextCount; i++)
            {
                var camera = Pantrywick.Engine.Rendering.Camera2D.Main!;
                var centre = camera.WorldToScreenPoint(RenderBenchScene.TextPosition(i));
                var size = RenderBenchScene.TextSize * camera.PixelsPerUnit;
                var text = RenderBenchScene.TextOf(i);
                var width = TextLayout.MeasureRun(Fonts.Body, text, size);
                // raylib places text by its top left corner, so half the width and height come off
                // the centre. Its font size spans ascender to descender: with 0.9 and -0.3, a size
                // of 40 becomes 48.
                scene.Texts.Add((text, centre - new Vector2(width / 2f, size / 2f), size * (Fonts.Body.Ascender - Fonts.Body.Descender)));
            }

            return scene;
        }
    }
}
