using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// A developer scene that lays out every sprite of the art kit on one screen, so the whole set can be
/// checked at a glance (and a broken file shows up as the fallback box).
/// </summary>
public static class ContactSheetSceneBuilder
{
    public const string SceneName = "ContactSheet";

    private const int MinColumns = 16;
    private const float Cell = 1.1f;
    private const float Aspect = 16f / 9f;

    /// <summary>The kit's paper colour.</summary>
    public static readonly Color Background = Color.FromBytes(0xF7, 0xE3, 0xC0);

    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Every SVG of the art kit, as texture ids ("art/..."), in a stable order.</summary>
    public static List<string> KitSprites()
    {
        var root = Path.Combine(AssetPaths.Root, "art");
        return Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories)
            .Select(f => "art/" + Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Where(id => !id.StartsWith("art/demo/", StringComparison.Ordinal))
            .OrderBy(id => id, StringComparer.Ordinal)
            .ToList();
    }

    public static void Build(Scene scene)
    {
        var sprites = KitSprites();
        // As many columns as keep the grid about as wide as the 16:9 screen, so cells stay legible as the kit grows.
        var columns = Math.Max(MinColumns, (int)MathF.Ceiling(MathF.Sqrt(sprites.Count * Aspect)));
        var rows = (sprites.Count + columns - 1) / columns;

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.BackgroundColor = Background;
        camera.OrthographicSize = Math.Max(rows * Cell * 0.5f + 0.4f, columns * Cell * 0.5f / Aspect + 0.4f);

        var left = -(columns - 1) * Cell * 0.5f;
        var top = (rows - 1) * Cell * 0.5f;
        for (var i = 0; i < sprites.Count; i++)
        {
            var id = sprites[i];
            var center = new Vector2(left + (i % columns) * Cell, top - (i / columns) * Cell);

            var obj = new SceneObject(id);
            obj.Transform.Position = new Vector3(center + new Vector2(0f, 0.08f), 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprites.Get(id);
            var info = Textures.Get(id);
            var width = Math.Max(1, info.Width) / 100f;
            var height = Math.Max(1, info.Height) / 100f;
            var scale = Math.Min(0.86f * Cell / width, 0.72f * Cell / height);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);

            var labelObject = new SceneObject(id + " label");
            labelObject.Transform.Position = new Vector3(center + new Vector2(0f, -0.47f), 0f);
            var label = labelObject.AddComponent<TextRenderer>();
            label.Text = Path.GetFileNameWithoutExtension(id);
            label.Font = Fonts.Body;
            label.FontSize = 0.075f;
            label.Size = new Vector2(Cell, 0.12f);
            label.Wrap = false;
            label.Color = Color.FromBytes(0x5A, 0x3A, 0x2E);
            label.SortingOrder = 1;
        }
    }
}
