/*
 * Exercises the shared sprite and material bundles from loading to use: the manager's start-up
 * routine, look-ups by bundle and item id, the assigner that puts a bundled sprite on a renderer,
 * and the map from world points to texture pixels. The constructor initialises an AssetManager
 * first, because the bundle manager loads through its catalog. Tests that need art then run the
 * start-up routine to its end, while others add bundles by hand or swap in an empty catalog to
 * force failure.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>The shared art bundles: start-up loads, bounded retries of a missing bundle, look-ups and the assigners.</summary>
public sealed class CommonBundleTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly CommonBundleManager _bundles;

    public CommonBundleTests()
    {
        var assets = new SceneObject("AssetManager").AddComponent<AssetManager>();
        assets.OnInitManager();
        _bundles = new SceneObject("CommonBundleManager").AddComponent<CommonBundleManager>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Steps frames until the routine completes, with 200 as the limit, so a stuck load cannot hang
    /// the run.
    /// </summary>
    private void RunToEnd(Routine routine) => _game.Host.RunUntil(() => routine.IsCompleted, 200);

    [Fact]
    public void StartUpLoadsTheShippedBundlesAndAssignersTakeTheirArt()
    {
        RunToEnd(_bundles.OnInitManager()!);
        Assert.Equal("art/icons/coin.svg", _bundles.GetSprite("Common", "coin")!.Texture.Id);
        Assert.Equal("Glow", _bundles.GetMaterial("Common", "Glow")!.ShaderName);
        // Two look-ups must return one shared instance, not equal copies.
        Assert.Same(_bundles.GetMaterial("Common", "Glow"), _bundles.GetMaterial("Common", "Glow"));

        var obj = new SceneObject("Coin");
        // The object stays inactive until both ids are set, because the assigner takes its sprite
        // when the object is activated.
        obj.SetActive(false);
        var renderer = obj.AddComponent<SpriteRenderer>();
        var assigner = obj.AddComponent<BundledSpriteAssigner>();
        assigner.bundelId = "Common";
        assigner.spriteId = "gem";
        obj.SetActive(true);
        Assert.Equal("art/icons/gem.svg", renderer.Sprite!.Texture.Id);
    }

    /// <summary>
    /// The first row misses at the bundle, the second finds the bundle but misses at the sprite.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "coin")]
    [InlineData("Common", "no-such-sprite")]
    public void AnUnknownIdGivesNothingAndTheAssignerKeepsItsArt(string bundleId, string spriteId)
    {
        RunToEnd(_bundles.OnInitManager()!);
        Assert.Null(_bundles.GetSprite(bundleId, spriteId));

        var obj = new SceneObject("Kept");
        obj.SetActive(false);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // A sprite is set beforehand so that the last assert can tell "left alone" from "cleared".
        renderer.Sprite = Sprites.Get("art/icons/star.svg");
        var assigner = obj.AddComponent<BundledSpriteAssigner>();
        assigner.bundelId = bundleId;
        assigner.spriteId = spriteId;
        obj.SetActive(true);
        Assert.Equal("art/icons/star.svg", renderer.Sprite!.Texture.Id);
    }

    [Fact]
    public void AMissingBundleIsTriedAFewTimesThenReportedAndStartUpGoesOn()
    {
        // Both errors are announced before the routine runs, one for the sprite bundle and one for
        // the material bundle.
        _game.Host.ExpectError("\"CommonSpriteBundledSO\" did not load after 3 attempts");
        _game.Host.ExpectError("\"CommonMaterialBundledSO\" did not load after 3 attempts");
        var assetsFolder = Path.Combine(_game.Platform.DataFolder, "assets");
        Directory.CreateDirectory(assetsFolder);
        // The catalog is valid but has no entries, so neither bundle key can be found and each of
        // the three attempts fails.
        File.WriteAllText(Path.Combine(assetsFolder, "catalog.json"), """{ "remoteLoadPath": "https://ProjectURL/", "remotePlaceholder": "ProjectURL", "entries": [] }""");
        AssetManager.Instance!.catalog = new Pantrywick.Engine.Content.ContentCatalog(assetsFolder, _game.Platform.CacheFolder);
        var routine = _bundles.OnInitManager()!;
        // Completing within the limit shows that the retries are bounded and that a failed bundle
        // does not stop the routine.
        _game.Host.RunUntil(() => routine.IsCompleted, 100);
        Assert.Empty(_bundles.bundledSpriteSOList);
        Assert.Empty(_bundles.bundledMaterialSOList);
    }

    [Fact]
    public void ABundleWhoseIdIsLoadedKeepsTheFirstAndAReleaseStartsAfresh()
    {
        var first = new BundledSpriteSO { bundleId = "Meadow" };
        _bundles.AddBundledSpriteSO(first);
        _bundles.AddBundledSpriteSO(new BundledSpriteSO { bundleId = "Meadow" });
        // Single checks that the duplicate was dropped, and Same that it was the later one.
        Assert.Same(first, Assert.Single(_bundles.bundledSpriteSOList));

        _bundles.ReleaseAllBundleData();
        var next = new BundledSpriteSO { bundleId = "Harbour" };
        _bundles.AddBundledSpriteSO(next);
        Assert.Same(next, Assert.Single(_bundles.bundledSpriteSOList));
    }

    [Fact]
    public void ACoordinateMapGivesTheSpritesPlaceInItsTextureAndThePixelUnderAWorldPoint()
    {
        var texture = Textures.Get("art/icons/coin.svg");
        // A 64 by 64 region starting at pixel (32, 16), with its pivot in the middle and 100
        // pixels to a world unit.
        var sprite = new Sprite(texture, new Rect(32, 16, 64, 64), new System.Numerics.Vector2(0.5f, 0.5f), 100f, default);
        var obj = new SceneObject("Mapped");
        obj.Transform.Position = new System.Numerics.Vector3(2f, 1f, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SharedMaterial = new Material("Shine");
        var map = obj.AddComponent<CoordinateMap>();
        _game.Host.RunFrames(1);

        Assert.Equal(new System.Numerics.Vector4(32, 16, 0, 0), renderer.Material!.GetVector(CoordinateMap.AtlasInfoProperty));
        var uvs = CoordinateMap.getUVs(sprite);
        Assert.Equal(32f / texture.Width, uvs.X, 0.0001f);
        Assert.Equal(64f / texture.Height, uvs.Height, 0.0001f);
        // The point lies 0.1 units right of the object, which is 10 pixels. The region's centre is
        // (32 + 32, 16 + 32) = (64, 48), so the pixel is (74, 48).
        var pixel = map.TextureSpaceCoord(new System.Numerics.Vector3(2.1f, 1f, 0f));
        Assert.Equal(64f + 10f, pixel.X, 0.01f);
        Assert.Equal(48f, pixel.Y, 0.01f);
    }
}
