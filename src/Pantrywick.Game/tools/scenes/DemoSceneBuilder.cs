/*
 * Fills a scene with hand-placed sprites, captions, a sliced panel and a tappable button, all in
 * world space around the origin. Build does the layout through two helpers, Sprite and Label,
 * which create an object, place it at z = 0 and set its sorting order. Sprite returns its renderer
 * so that Build can go on to restyle the panel and add a collider and behaviour to the button. The
 * HUD, animation and UI samples are added last by other classes.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>
/// A developer scene that exercises the whole drawing path: sprites in sorting order, a nine-slice panel,
/// world and screen text at several sizes, a camera pan (drag, wheel to zoom) and a tappable button.
/// </summary>
public static class DemoSceneBuilder
{
    public const string CrateArt = "art/demo/crate.svg";
    public const string PlateArt = "art/demo/plate.svg";
    public const string TomatoArt = "art/demo/tomato.svg";
    public const string PanelArt = "art/demo/panel.svg";
    public const string ButtonArt = "art/demo/button.svg";
    public const string CounterArt = "art/demo/counter.svg";

    /// <summary>Evening sky behind the counter.</summary>
    public static readonly Color Background = Color.FromBytes(0x4F, 0xA9, 0xE0);

    /// <summary>
    /// The scene argument is only passed on to DemoAnimationBuilder; the objects made here are
    /// created without naming a scene.
    /// </summary>
    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f;
        camera.BackgroundColor = Background;
        cameraObject.AddComponent<DemoCameraPan>();

        Sprite("Counter", CounterArt, new Vector2(0f, -2.2f), order: 0);

        var panel = Sprite("Panel", PanelArt, new Vector2(-4f, 0.6f), order: 1);
        // Replaces the sprite the helper set, because slicing needs one that carries borders.
        // Borders of 60 on each side of a 180 square leave a 60 by 60 middle to stretch.
        panel.Sprite = new Sprite(Textures.Get(PanelArt), new Rect(0, 0, 180, 180), new Vector2(0.5f, 0.5f), 100f, new Vector4(60, 60, 60, 60));
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = new Vector2(3.6f, 3f);
        Label("Panel Title", "Nine-slice", new Vector2(-4f, 1.55f), 0.42f, Fonts.Title, order: 2);
        // The width of 3 keeps the wrapped text inside the panel, which is 3.6 wide and has the
        // same centre x.
        Label("Panel Body", "Corners keep their size while the middle stretches.", new Vector2(-4f, 0.75f), 0.24f, Fonts.Body, order: 2, width: 3f);

        // Drawn back to front by sorting order, whatever the creation order.
        Sprite("Tomato", TomatoArt, new Vector2(0.55f, -0.45f), order: 30);
        Sprite("Crate", CrateArt, new Vector2(-0.45f, -0.35f), order: 10);
        Sprite("Plate", PlateArt, new Vector2(0.3f, -0.75f), order: 20);
        Label("Sorting Label", "crate < plate < tomato", new Vector2(0f, 1.05f), 0.28f, Fonts.Body, order: 2);

        var button = Sprite("Tap Button", ButtonArt, new Vector2(4f, 0.2f), order: 5);
        button.Color = DemoTapButton.IdleColor;
        // The collider goes on the button's own object, next to DemoTapButton, so the round tap
        // area follows the sprite.
        button.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.94f;
        button.SceneObject.AddComponent<DemoTapButton>();
        Label("Tap Label", "Tap me", new Vector2(4f, -1.05f), 0.32f, Fonts.Title, order: 2);

        new SceneObject("HUD").AddComponent<DemoHud>();
        DemoAnimationBuilder.Build(scene);
        DemoUiPanel.Build();
    }

    private static SpriteRenderer Sprite(string name, string art, Vector2 position, int order)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(art);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Label(string name, string text, Vector2 position, float size, Font font, int order, float width = 4f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var label = obj.AddComponent<TextRenderer>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        // The box is three font sizes high to leave room for wrapped lines: size 0.24 gives a
        // height of 0.72.
        label.Size = new Vector2(width, size * 3f);
        label.Color = Color.FromBytes(0x5A, 0x3A, 0x2E);
        label.SortingOrder = order;
    }
}
