/*
 * Fills a scene with a repeatable rendering load. Build creates the main camera, then the
 * requested number of sprites and text runs, taking each object's place and label from its index
 * through SpritePosition, TextPosition and TextOf. Both position methods draw on Hash, which
 * depends on nothing but its arguments, so equal counts give an equal layout.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// The render benchmark's load: sprites from three textures scattered over a 1280×720 view with mixed
/// sorting orders, and short world text runs. Positions come from a fixed sequence so runs compare.
/// </summary>
public static class RenderBenchScene
{
    public static readonly string[] Art = [DemoSceneBuilder.CrateArt, DemoSceneBuilder.PlateArt, DemoSceneBuilder.TomatoArt];

    public const float SpriteScale = 0.3f;
    public const float TextSize = 0.18f;

    /// <summary>Where sprite <paramref name="index"/> sits in the world (camera at the origin, ortho size 3.6).</summary>
    public static Vector2 SpritePosition(int index) => new(Hash(index, 1) * 12.4f - 6.2f, Hash(index, 2) * 6.8f - 3.4f);

    public static Vector2 TextPosition(int index) => new(Hash(index, 3) * 10f - 5f, Hash(index, 4) * 6.4f - 3.2f);

    /// <summary>
    /// Pads to four digits, so 7 gives "Order 0007 ready!"; from 10000 on the text grows longer.
    /// </summary>
    public static string TextOf(int index) => "Order " + index.ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + " ready!";

    public static void Build(int sprites, int texts)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = DemoSceneBuilder.Background;

        for (var i = 0; i < sprites; i++)
        {
            var obj = new SceneObject("Sprite " + i);
            obj.Transform.Position = new Vector3(SpritePosition(i), 0f);
            obj.Transform.LocalScale = new Vector3(SpriteScale, SpriteScale, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            // Art and sorting order cycle with lengths 3 and 7, so all 21 pairings come round;
            // sprite 8 gets Art[2] at order 1.
            renderer.Sprite = Sprites.Get(Art[i % Art.Length]);
            renderer.SortingOrder = i % 7;
        }

        for (var i = 0; i < texts; i++)
        {
            var obj = new SceneObject("Text " + i);
            obj.Transform.Position = new Vector3(TextPosition(i), 0f);
            var text = obj.AddComponent<TextRenderer>();
            text.Text = TextOf(i);
            text.FontSize = TextSize;
            text.Size = new Vector2(3f, 0.4f);
            text.Wrap = false;
            text.Color = Color.FromBytes(0x5A, 0x3A, 0x2E);
            // Above the sprites' highest order, which is 6.
            text.SortingOrder = 10;
        }
    }

    /// <summary>
    /// Maps an index and a salt to a value from 0 up to, but not including, 1. Salts 1 to 4 give
    /// the x and y of sprites and texts separate sequences. The low 24 bits are kept because a
    /// float holds them exactly, so the division cannot round up to 1.
    /// </summary>
    private static float Hash(int index, int salt)
    {
        var x = (uint)(index * 0x9E3779B1) ^ (uint)(salt * 0x85EBCA77);
        x ^= x >> 15;
        x *= 0x2C1B3C6D;
        x ^= x >> 12;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
