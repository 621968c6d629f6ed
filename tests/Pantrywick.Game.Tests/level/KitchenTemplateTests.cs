/*
 * Checks the kitchen template read by RestaurantDataReader and the camera fit done by
 * WorldWidthSetter. The reader tests load the shipped data file or parse a deliberately faulty
 * text, then compare what was kept with the errors logged. The fit tests call the static Fit with
 * a required area, a maximum area and an aspect ratio, and expect a half height, a centre and an
 * optional error. The last test runs the same fit as a component on a camera, through an initial
 * call and two window resizes.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>The kitchen template in the restaurant's content and the camera fit that shows it in any window.</summary>
public sealed class KitchenTemplateTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBakeryShipsItsKitchen()
    {
        var data = RestaurantDataReader.Load("data/W1R1Data.json");
        var kitchen = data.restaurantPrefab!;
        Assert.Equal(new[] { "Wall", "Floor", "BackCounter", "FrontCounter" }, kitchen.pieces.Select(p => p.name));
        // Art paths are resolved and looked up on disk, so a renamed or missing picture fails here
        // with its path as the message.
        Assert.All(kitchen.pieces.Concat(kitchen.devices), p => Assert.True(File.Exists(Pantrywick.Engine.Core.AssetPaths.Resolve(p.art)), p.art));
        // A device's signature has to exist in the same restaurant's food data, since the reader
        // drops devices whose signature it cannot find there.
        Assert.All(kitchen.devices, d => Assert.NotNull(data.restaurantFoodData.GetSignature(d.signature)));
        Assert.Equal(4, kitchen.customerSlots.Count);
        Assert.NotNull(kitchen.minAllowedBounds);
    }

    [Fact]
    public void ABrokenPartOfTheTemplateIsReportedWithItsPathAndLeftOut()
    {
        // Four faults sit among valid parts: a piece without art, a device with an unknown
        // signature, a counter with an unknown dish and a link to a node that does not exist.
        const string text = """
        {
          "worldId": 1, "restaurantId": 1,
          "restaurantFoodData": { "signatures": [ { "signature": "oven" } ] },
          "restaurantPrefab": {
            "pieces": [ { "name": "Wall", "art": "art/kitchen/honeycrumb/wall.svg" }, { "name": "Blank" } ],
            "devices": [ { "name": "Oven", "art": "art/kitchen/honeycrumb/oven.svg", "signature": "oven" },
                         { "name": "Grill", "art": "art/kitchen/honeycrumb/oven.svg", "signature": "grill" },
                         { "name": "Counter", "art": "art/kitchen/honeycrumb/oven.svg", "signature": "oven", "kind": "sidedish", "dishes": [ "ghost" ] } ],
            "nodes": [ { "name": "a", "links": [ "b", "nowhere" ] }, { "name": "b", "links": [ "a" ] } ]
          }
        }
        """;
        _game.Host.ExpectError("$.restaurantPrefab");
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }

        // The handler is removed in the finally block so that a failed assertion does not leave it
        // attached to the shared log event.
        Log.MessageLogged += Capture;
        try
        {
            var kitchen = RestaurantDataReader.Parse(text, "W1R1Data").restaurantPrefab!;
            Assert.Equal(new[] { "Wall" }, kitchen.pieces.Select(p => p.name));
            Assert.Equal(new[] { "Oven", "Counter" }, kitchen.devices.Select(p => p.name));
            // An unknown dish costs the counter that dish but not its place: the device stays,
            // with an empty list.
            Assert.Empty(kitchen.devices[1].dishes);
            Assert.Equal(new[] { "b" }, kitchen.nodes[0].links);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Contains(errors, e => e.Contains("'W1R1Data'") && e.Contains("$.restaurantPrefab.pieces[1].art"));
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.devices[1].signature") && e.Contains("\"grill\""));
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.nodes[0].links") && e.Contains("\"nowhere\""));
        // The counter stands third in the text, yet its dish errors name devices[1], its index
        // once the grill has been left out.
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.devices[1].dishes[0]") && e.Contains("\"ghost\""));
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.devices[1].dishes") && e.Contains("left hidden"));
    }

    [Fact]
    public void ATemplateOfTheWrongKindLeavesTheRestaurantWithoutAKitchen()
    {
        _game.Host.ExpectError("$.restaurantPrefab: expected an object");
        var data = RestaurantDataReader.Parse("""{ "worldId": 1, "restaurantId": 1, "restaurantName": "X", "restaurantPrefab": [1, 2] }""", "W1R1Data");
        // A wrong kind of value costs the template alone; the rest of the restaurant, such as its
        // name, is still read.
        Assert.Null(data.restaurantPrefab);
        Assert.Equal("X", data.restaurantName);
    }

    /// <summary>
    /// The size is half the visible height. At 16:9 the required height decides: 12.4 / 2 = 6.2. At
    /// 4:3 the width decides: 22 / 2 / (4/3) = 8.25. Centred on -0.8 that view would reach up to
    /// 7.45, above the art's top edge at 7, so the centre drops to 7 - 8.25 = -1.25. At 9:16 the
    /// view is 39.1 high against 16.6 of art, so the centre stays on the required area and the
    /// error is returned.
    /// </summary>
    public static TheoryData<float, float, float, float, float, bool> Windows => new()
    {
        // aspect, orthographic size, centre x, centre y, visible width, whether the art is too low for the view
        { 16f / 9f, 6.2f, 0f, -0.8f, 22.04f, false },
        { 4f / 3f, 8.25f, 0f, -1.25f, 22f, false },
        { 21f / 9f, 6.2f, 0f, -0.8f, 28.93f, false },
        { 9f / 16f, 19.56f, 0f, -0.8f, 22f, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheCameraShowsTheWholeRequiredKitchenAndStaysInsideTheArtWhereItFits(float aspect, float size, float x, float y, float width, bool tooLow)
    {
        var required = new Rect(-11f, -7f, 22f, 12.4f);
        var maximum = new Rect(-15f, -9.6f, 30f, 16.6f);
        var (fitted, centre, error) = WorldWidthSetter.Fit(required, maximum, aspect);

        Assert.Equal(size, fitted, 0.01f);
        Assert.Equal(width, fitted * 2f * aspect, 0.05f);
        Assert.Equal(new Vector2(x, y), centre, new Vec2Comparer());
        // The small tolerance absorbs float rounding in the side that decides the size, which
        // equals the required one exactly in theory.
        Assert.True(fitted * 2f >= required.Height - 0.001f && fitted * 2f * aspect >= required.Width - 0.001f);
        Assert.Equal(tooLow ? WorldWidthSetter.HeightError : null, error);
    }

    /// <summary>
    /// The tall view has a half height of 8 / 2 / (9/16) = 7.111, and with the art's lower edge at
    /// -5 its centre rises to 2.111. The wide view has a half width of 5 * 21/9 = 11.667, and with
    /// the art's left edge at -7.667 its centre moves to 4.
    /// </summary>
    public static TheoryData<string, float, float, float, float, string?> Shapes => new()
    {
        // A tall screen, a wide restaurant: the width decides and the view moves up into the art.
        { "tall", 9f / 16f, 0f, 2.111f, 7.111f, null },
        // A wide screen: the height decides and the view moves sideways into the art.
        { "wide", 21f / 9f, 4f, 0f, 5f, null },
        // A square screen whose view is exactly as wide as the art.
        { "square", 1f, 2f, 0f, 5f, null },
        // Art narrower than a wide view, or lower than a tall one: centred on the required area, with the error.
        { "wide, narrow art", 3f, 0f, 0f, 5f, WorldWidthSetter.WidthError },
        { "tall, low art", 0.25f, 0f, 0f, 16f, WorldWidthSetter.HeightError },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheViewMovesIntoTheMaximumAreaOrReportsWhyItCannot(string shape, float aspect, float x, float y, float size, string? error)
    {
        var required = new Rect(-4f, -5f, 8f, 10f);
        // The required area stays the same for each shape; the maximum area is what forces the
        // move or the error. The default arm serves "tall, low art", whose view is 32 high against
        // 30 of art.
        var maximum = shape switch
        {
            "tall" => new Rect(-20f, -5f, 40f, 40f),
            "wide" => new Rect(-7.667f, -20f, 26f, 40f),
            "square" => new Rect(-3f, -5f, 10f, 10f),
            "wide, narrow art" => new Rect(-10f, -20f, 20f, 40f),
            _ => new Rect(-20f, -15f, 40f, 30f),
        };
        var fitting = WorldWidthSetter.Fit(required, maximum, aspect);
        Assert.Equal(size, fitting.size, 0.01f);
        Assert.Equal(new Vector2(x, y), fitting.centre, new Vec2Comparer());
        Assert.Equal(error, fitting.error);
        Assert.True(fitting.size * 2f * aspect >= required.Width - 0.001f && fitting.size * 2f >= required.Height - 0.001f, shape);
    }

    [Fact]
    public void TheSetterRefitsOnAResizeAndLogsItsErrorOnlyForAShapeItCannotFit()
    {
        Screen.SetSize(1920, 1080);
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        var setter = camera.SceneObject.AddComponent<WorldWidthSetter>();
        setter.targetCamera = camera;
        setter.requiredGameplayBounds = new Rect(-11f, -7f, 22f, 12.4f);
        setter.maximumGameplayBounds = new Rect(-15f, -9.6f, 30f, 16.6f);
        setter.OnInitWorldWithForCamera();
        Assert.Equal(6.2f, camera.OrthographicSize, 0.01f);

        // No second init call is made: one frame after the resize the setter must have fitted the
        // camera again by itself.
        Screen.SetSize(1440, 1080);
        _game.Host.RunFrames(1);
        Assert.Equal(8.25f, camera.OrthographicSize, 0.01f);
        Assert.Equal(-1.25f, camera.Transform.Position.Y, 0.01f);
        Assert.Empty(_game.Host.Logs(LogLevel.Error));

        _game.Host.ExpectError(WorldWidthSetter.HeightError);
        Screen.SetSize(1080, 1920);
        // Two frames at the same unfit shape must give one logged error, so the setter may not log
        // it again on each frame.
        _game.Host.RunFrames(2);
        Assert.Equal(new[] { WorldWidthSetter.HeightError }, _game.Host.Logs(LogLevel.Error));
        Assert.Equal(-0.8f, camera.Transform.Position.Y, 0.01f);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the coordinates, so one
        /// constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
