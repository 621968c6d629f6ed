/*
 * Exercises the item wobble, the clearing cloud cover and the twinkling clouds on hand-built
 * nodes, then the twinkle once more on a world built from the shipped data. A test starts its
 * animation, moves the host on by a counted number of frames and reads the transforms and colours.
 * Frame counts and durations therefore belong together: four frames make one second, and changing
 * the step or an animation time means counting again.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>The wobble, the cloud cover's clearing and the twinkle, on small fixtures at a fixed step of 0.25 s.</summary>
public sealed class MapTapReactionTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The red, green and blue values differ from one another and from 1, so a fade that touched
    /// more than alpha could be noticed.
    /// </summary>
    private static SpriteRenderer Sprite(string name, SceneObject? parent = null, float alpha = 1f)
    {
        var renderer = new SceneObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = MapTemplates.PivotedSprite("map/clouds/cloud-cover-1.svg", 320f, 250f);
        renderer.Color = new Color(0.9f, 0.8f, 0.7f, alpha);
        return renderer;
    }

    [Fact]
    public void AnItemWobblesOnlyWhileTheHomeViewShowsAndSettlesAtItsRestingPlace()
    {
        // The wobble is handed no reference to the home view, so the registry and its panel have
        // to exist before the first press.
        var ui = new SceneObject("UI").AddComponent<MapSceneUIManager>();
        ui.panelHomeView = new SceneObject("Home").AddComponent<HomeView>();
        var item = Sprite("Tree", new SceneObject("Holder"));
        item.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        item.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var wobble = item.SceneObject.AddComponent<ItemTouchAnimation>();

        // The holder moves after the item woke, as a template's holder is placed on the map.
        item.Transform.Parent!.SceneObject.Transform.Position = new Vector3(10f, 0f, 0f);
        ui.panelHomeView.SceneObject.SetActive(false);
        wobble.OnWorldPointerDown();
        _game.Host.RunFrame();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), item.Transform.LocalScale);

        ui.panelHomeView.SceneObject.SetActive(true);
        wobble.OnWorldPointerDown();
        // No frame has run since the press, so the wobble has to change scale and position within
        // the call itself.
        Assert.NotEqual(new Vector3(0.5f, 0.5f, 1f), item.Transform.LocalScale);
        Assert.NotEqual(1f, item.Transform.LocalPosition.Y);
        _game.Host.RunFrames(2);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), item.Transform.LocalScale);
        // The resting place is local to the holder: 10 from the moved holder plus 2 of the item's
        // own gives 12. A world position remembered from waking would put the item back at x = 2.
        Assert.Equal(new Vector3(12f, 1f, 0f), item.Transform.Position);
    }

    /// <summary>
    /// With an offset of 0 the allowed drift shrinks to nothing, so the clouds must fade exactly
    /// where they stand.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void ACoverClearsEachCloudToTheEndAlphaWithinItsDrift(float offset)
    {
        var cover = new SceneObject("Cover").AddComponent<CommonCloudAnimation>();
        cover.offset = offset;
        cover.animTime = 1f;
        var starts = new[] { new Vector3(0f, 0f, 0f), new Vector3(3f, 1f, 0f) };
        foreach (var start in starts)
        {
            var cloud = Sprite("Cloud", cover.SceneObject, 0.9f);
            cloud.Transform.LocalPosition = start;
            cover.clouds.Add(cloud.Transform);
        }

        cover.DoCloudAnimation();
        _game.Host.RunFrames(2);
        // Half of the one-second clearing has passed, so alpha must have left 0.9 without having
        // reached 0. The four frames that follow bring the total to 1.5 s, beyond the end.
        Assert.All(cover.clouds, c => Assert.InRange(c.SceneObject.GetComponent<SpriteRenderer>()!.Color.A, 0.01f, 0.89f));
        _game.Host.RunFrames(4);
        for (var i = 0; i < starts.Length; i++)
        {
            var cloud = cover.clouds[i];
            var renderer = cloud.SceneObject.GetComponent<SpriteRenderer>()!;
            Assert.Equal(0f, renderer.Color.A);
            Assert.Equal(0.9f, renderer.Color.R);
            var drift = cloud.LocalPosition - starts[i];
            // End positions are matched to clouds by index, so both lists must keep the same
            // order.
            Assert.Equal(cover.endPosition[i], cloud.LocalPosition);
            // The offset limits each axis by itself, not the length of the drift: at 1.5 a cloud
            // may move 1.5 on x and 1.5 on y, about 2.12 in all.
            Assert.InRange(MathF.Max(MathF.Abs(drift.X), MathF.Abs(drift.Y)), 0f, offset);
        }
    }

    [Theory]
    [InlineData(10, 3, 3)]
    [InlineData(2, 5, 2)] // more asked than there are: every cloud, no endless redraw
    public void EachTwinkleCycleBlinksDistinctCloudsAndTheNextBeginsAfterTheCycleTime(int sprites, int asked, int blinked)
    {
        // A fixed seed makes the picks the same on every run.
        Rng.Shared.Seed(7);
        var twinkle = new SceneObject("Clouds").AddComponent<WorldMapCloudAnimation>();
        twinkle.animationTime = 1f;
        twinkle.cloudNumbers = asked;
        twinkle.listCloudSprites = Enumerable.Range(0, sprites).Select(i => Sprite("Cloud" + i, twinkle.SceneObject)).ToList();
        twinkle.StartCloudBlinkAnimation();
        var first = twinkle.listCloudTobeAnimate.ToList();
        // The two counts together rule out repeats: 3 asked of 10 must give three entries, all
        // different, and 5 asked of 2 must give just two.
        Assert.Equal(blinked, first.Distinct().Count());
        Assert.Equal(blinked, first.Count);

        _game.Host.RunFrames(2);
        Assert.All(first, c => Assert.True(c.Color.A < 1f));
        Assert.All(twinkle.listCloudSprites.Except(first), c => Assert.Equal(1f, c.Color.A));

        // A second in, the next cycle has picked its clouds and is blinking them.
        _game.Host.RunFrames(3);
        // Five frames make 1.25 s, a quarter of a second into the second one-second cycle, so the
        // clouds picked now must already be dimmed.
        Assert.Equal(blinked, twinkle.listCloudTobeAnimate.Distinct().Count());
        Assert.All(twinkle.listCloudTobeAnimate, c => Assert.True(c.Color.A < 1f));
    }

    [Fact]
    public void TheShippedWorldsAmbientCloudsTwinkleOnceItIsBuilt()
    {
        var world = Pantrywick.Engine.Serialization.Json.Deserialize<WorldMetaData>(File.ReadAllText(AssetPaths.Resolve("data/map/World1MetaData.json")))!;
        var root = MapTemplates.BuildWorldArea(world.isomatricWorldAreaPrefab);

        // Inactive nodes are searched too, so a second, switched-off twinkle would also fail the
        // check for a single one.
        var twinkle = Assert.Single(root.GetComponentsInChildren<WorldMapCloudAnimation>(includeInactive: true));
        Assert.True(twinkle.SceneObject.ActiveInHierarchy);
        Assert.Equal(world.isomatricWorldAreaPrefab.ambientClouds.Count, twinkle.listCloudSprites.Count);
        // The test never starts the blinking, so building the world has to. The count can only
        // match while the world has at least AmbientTwinkles ambient clouds, as a cycle picks no
        // cloud twice.
        Assert.Equal(MapTemplates.AmbientTwinkles, twinkle.listCloudTobeAnimate.Count);
        _game.Host.RunFrames(2);
        Assert.All(twinkle.listCloudTobeAnimate, c => Assert.True(c.Color.A < 1f));
    }
}
