using System.Numerics;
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
        Assert.All(kitchen.pieces.Concat(kitchen.devices), p => Assert.True(File.Exists(Pantrywick.Engine.Core.AssetPaths.Resolve(p.art)), p.art));
        Assert.All(kitchen.devices, d => Assert.NotNull(data.restaurantFoodData.GetSignature(d.signature)));
        Assert.Equal(4, kitchen.customerSlots.Count);
        Assert.NotNull(kitchen.minAllowedBounds);
    }

    [Fact]
    public void ABrokenPartOfTheTemplateIsReportedWithItsPathAndLeftOut()
    {
        const string text = """
        {
          "worldId": 1, "restaurantId": 1,
          "restaurantFoodData": { "signatures": [ { "signature": "oven" } ] },
          "restaurantPrefab": {
            "pieces": [ { "name": "Wall", "art": "art/kitchen/honeycrumb/wall.svg" }, { "name": "Blank" } ],
            "devices": [ { "name": "Oven", "art": "art/kitchen/honeycrumb/oven.svg", "signature": "oven" },
                         { "name": "Grill", "art": "art/kitchen/honeycrumb/oven.svg", "signature": "grill" } ],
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

        Log.MessageLogged += Capture;
        try
        {
            var kitchen = RestaurantDataReader.Parse(text, "W1R1Data").restaurantPrefab!;
            Assert.Equal(new[] { "Wall" }, kitchen.pieces.Select(p => p.name));
            Assert.Equal(new[] { "Oven" }, kitchen.devices.Select(p => p.name));
            Assert.Equal(new[] { "b" }, kitchen.nodes[0].links);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Contains(errors, e => e.Contains("'W1R1Data'") && e.Contains("$.restaurantPrefab.pieces[1].art"));
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.devices[1].signature") && e.Contains("\"grill\""));
        Assert.Contains(errors, e => e.Contains("$.restaurantPrefab.nodes[0].links") && e.Contains("\"nowhere\""));
    }

    [Fact]
    public void ATemplateOfTheWrongKindLeavesTheRestaurantWithoutAKitchen()
    {
        _game.Host.ExpectError("$.restaurantPrefab: expected an object");
        var data = RestaurantDataReader.Parse("""{ "worldId": 1, "restaurantId": 1, "restaurantName": "X", "restaurantPrefab": [1, 2] }""", "W1R1Data");
        Assert.Null(data.restaurantPrefab);
        Assert.Equal("X", data.restaurantName);
    }

    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // aspect, orthographic size, centre x, centre y, visible width
        { 16f / 9f, 6.2f, 0f, -0.8f, 22.04f },
        { 4f / 3f, 8.25f, 0f, -1.25f, 22f },
        { 21f / 9f, 6.2f, 0f, -0.8f, 28.93f },
        { 9f / 16f, 19.56f, 0f, -0.8f, 22f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheCameraShowsTheWholeRequiredKitchenAndStaysInsideTheArtWhereItFits(float aspect, float size, float x, float y, float width)
    {
        var required = new Rect(-11f, -7f, 22f, 12.4f);
        var maximum = new Rect(-15f, -9.6f, 30f, 16.6f);
        var (fitted, centre) = WorldWidthSetter.Fit(required, maximum, aspect);

        Assert.Equal(size, fitted, 0.01f);
        Assert.Equal(width, fitted * 2f * aspect, 0.05f);
        Assert.Equal(new Vector2(x, y), centre, new Vec2Comparer());
        Assert.True(fitted * 2f >= required.Height - 0.001f && fitted * 2f * aspect >= required.Width - 0.001f);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
