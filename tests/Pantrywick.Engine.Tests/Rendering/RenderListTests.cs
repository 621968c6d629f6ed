/*
 * Checks the render list that RenderSystem builds from the scene: the sorting of renderers, groups
 * and screen emitters, the corner positions of simple and sliced sprites, clipping by masks, and
 * that repeated builds allocate nothing. The constructor sets up one camera at 100 px per unit and
 * a shared sprite; tests add renderers through Add, then run a frame, directly or through
 * DrawOrder, because the list shows scene changes only after it is built again. Expected pixel
 * positions rest on that scale and on a 1280x720 screen.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Sprite _sprite;

    public RenderListTests()
    {
        // 100 px square, which draws as 1x1 unit and so as 100x100 px under the camera below. The
        // geometry tests count on this.
        _sprite = Sprite.Create(Textures.Register("test/square.png", 100, 100));
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f; // 100 px per unit on a 720 px screen
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Creation order breaks ties between equal layers and orders, so the sequence of Add calls is
    /// part of a test's input. The x position is local to the parent.
    /// </summary>
    private SpriteRenderer Add(string name, string layer = "Default", int order = 0, SceneObject? parent = null, float x = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Runs a frame first, so changes made just before the call are included. Neighbouring items of
    /// one renderer name collapse into a single entry, but a name that comes back later is listed
    /// again, which exposes a renderer whose items were split up.
    /// </summary>
    private List<string> DrawOrder()
    {
        _host.RunFrame();
        var names = new List<string>();
        foreach (var item in RenderSystem.Current.List.Items)
        {
            if (item.Source is Renderer r && (names.Count == 0 || names[^1] != r.Name))
            {
                names.Add(r.Name);
            }
        }

        return names;
    }

    [Fact]
    public void SortsByLayerThenOrderThenCreationAndStaysStable()
    {
        SortingLayer.DefineAll("Back", "World", "Front");
        // Layer outranks order: -10 in "Front" still draws last, and 99 in "Default", which
        // DefineAll was not given, still draws first.
        Add("front", "Front", -10);
        Add("world-2a", "World", 2);
        Add("back", "Back", 50);
        Add("world-1", "World", 1);
        Add("world-2b", "World", 2);
        Add("default", "Default", 99);

        var expected = new[] { "default", "back", "world-1", "world-2a", "world-2b", "front" };
        Assert.Equal(expected, DrawOrder());
        // The second frame must not swap world-2a and world-2b, whose layer and order are equal.
        Assert.Equal(expected, DrawOrder());
    }

    /// <summary>The registry keeps last frame's drawing order; a few or many changed orders still draw sorted.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(40)]
    public void ChangedOrdersAfterSteadyFramesDrawInTheNewOrder(int changed)
    {
        // Seeded with the case's own number, so a failing case can be repeated.
        var rng = new Pantrywick.Engine.Random.Rng(changed);
        var renderers = Enumerable.Range(0, 40).Select(i => Add($"r{i:D2}", order: rng.Range(0, 10))).ToList();
        // The reference result, worked out afresh from the live renderers at each call, so later
        // changes to order, enabling and the list itself are taken in. Sequence settles equal
        // orders.
        string[] Expected() => renderers.Where(r => r.IsActiveAndEnabled)
            .OrderBy(r => r.SortingOrder).ThenBy(r => r.Sequence).Select(r => r.Name).ToArray();

        Assert.Equal(Expected(), DrawOrder());
        Assert.Equal(Expected(), DrawOrder());
        // Picks the renderers to change in random order; with 40 all of them change. The new range
        // reaches past both ends of the old one, so items can move to the front as well as to the
        // back.
        foreach (var r in renderers.OrderBy(_ => rng.Value).Take(changed))
        {
            r.SortingOrder = rng.Range(-5, 15);
        }

        // Renderer 7 leaves for a frame and returns along with a new one, so removal and insertion
        // are checked on top of the changed orders.
        renderers[7].Enabled = false;
        Assert.Equal(Expected(), DrawOrder());
        renderers[7].Enabled = true;
        renderers.Add(Add("late", order: -1));
        Assert.Equal(Expected(), DrawOrder());

        // A sorting group appearing in a scene that had none takes effect at once.
        var group = renderers[0].SceneObject.AddComponent<SortingGroup>();
        group.SortingOrder = 100;
        // No other order is above 15, so a group at 100 must come last.
        Assert.Equal(renderers[0].Name, DrawOrder()[^1]);
        group.Enabled = false;
        // A disabled group no longer counts, and the renderer sorts by its own order again.
        Assert.Equal(Expected(), DrawOrder());
    }

    [Fact]
    public void SortingGroupSortsItsMembersAsOneUnitAndGroupsNest()
    {
        var groupObj = new SceneObject("character");
        var group = groupObj.AddComponent<SortingGroup>();
        group.SortingOrder = 5;
        Add("body", order: 100, parent: groupObj);
        Add("hat", order: 200, parent: groupObj);
        Add("shadow", order: -100, parent: groupObj);
        Add("floor", order: 0);
        Add("table", order: 6);

        var nestedObj = new SceneObject("hand", groupObj);
        nestedObj.AddComponent<SortingGroup>().SortingOrder = 150;
        Add("spoon", order: -1000, parent: nestedObj);

        // Outside the group, floor 0, the group's 5 and table 6 are compared. Inside it the order
        // is shadow -100, body 100, hand 150, hat 200. The spoon's -1000 counts only within the
        // hand, so it draws at the hand's place.
        Assert.Equal(new[] { "floor", "shadow", "body", "spoon", "hat", "table" }, DrawOrder());

        group.Enabled = false;
        // Without the outer group its members compete with the rest: -100, 0, 6, 100, 150, 200.
        // The hand's own group is still enabled and keeps the spoon at 150.
        Assert.Equal(new[] { "shadow", "floor", "table", "body", "spoon", "hat" }, DrawOrder());
    }

    [Fact]
    public void InactiveAndDisabledRenderersAreNotDrawnAndDestroyedOnesLeaveTheList()
    {
        var a = Add("a");
        var b = Add("b");
        var c = Add("c");
        // Two separate ways of not being drawn: the renderer itself is disabled, or its scene
        // object is inactive.
        b.Enabled = false;
        c.SceneObject.SetActive(false);
        Assert.Equal(new[] { "a" }, DrawOrder());

        SceneObject.Destroy(a.SceneObject);
        // A frame passes between the destruction and b's return, so b joins a list that has
        // already lost a.
        _host.RunFrame();
        b.Enabled = true;
        Assert.Equal(new[] { "b" }, DrawOrder());
    }

    [Fact]
    public void ARunThatNeverDrawsBuildsNoListInItsFramesButStillOnDemand()
    {
        Add("a");
        RenderSystem.Current.BuildEachFrame = false;
        _host.RunFrame();
        Assert.Empty(RenderSystem.Current.List.Items.ToArray());

        // Build fills the list at once and returns it, even while frames skip that work.
        Assert.Contains(RenderSystem.Current.Build().Items.ToArray(), i => i.Source is Renderer { Name: "a" });
        // DrawOrder reads what the frame built, so it needs this switched on again.
        RenderSystem.Current.BuildEachFrame = true;
        Assert.Equal(new[] { "a" }, DrawOrder());
    }

    [Fact]
    public void SimpleSpriteGeometryFollowsPivotScaleRotationAndFlip()
    {
        var r = Add("s", x: 1f);
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        _host.RunFrame();
        var item = Single(RenderItemKind.Sprite);
        // Centre of a 1280x720 screen is (640, 360); x = 1 unit is 100 px to the right; 2 units wide.
        AssertNear(new Vector2(640f, 310f), item.P0);
        // P0 and P2 are opposite corners. The centre is at x = 740 and the width is 200 px, which
        // gives 640 to 840; the height of 100 px gives 310 to 410.
        AssertNear(new Vector2(840f, 410f), item.P2);
        Assert.Equal(Vector2.Zero, item.Uv0);
        Assert.Equal(Vector2.One, item.Uv1);

        r.FlipX = true;
        r.Transform.LocalRotation = 90f;
        _host.RunFrame();
        item = Single(RenderItemKind.Sprite);
        // Mirrored about the pivot (its top-left goes top-right), then a quarter turn counter-clockwise brings it
        // back to the top-left; the 2x1 unit box now stands 1 wide and 2 tall.
        AssertNear(new Vector2(690f, 260f), item.P0);
        AssertNear(new Vector2(790f, 460f), item.P2);
        // P0 and P2 alone would fit either winding. P1 at the bottom left instead of the top right
        // shows that the flip reversed the order of the corners.
        AssertNear(new Vector2(690f, 460f), item.P1);
    }

    [Fact]
    public void SlicedSpriteKeepsCornersAndStretchesEdgesAndCentre()
    {
        var texture = Textures.Register("test/panel.png", 60, 60);
        // The borders are 10 px at the left and right and 20 px at the top and bottom. At 100 px
        // per unit they keep that size on screen while the panel has room for them.
        var sprite = new Sprite(texture, new Rect(0, 0, 60, 60), new Vector2(0.5f, 0.5f), 100f, new Vector4(10, 20, 10, 20));
        var r = Add("panel");
        r.Sprite = sprite;
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(3f, 2f);
        _host.RunFrame();

        var cells = Cells();
        // Cells come row by row from the top left, so 0 is the first corner, 4 the centre and 8
        // the last corner.
        Assert.Equal(9, cells.Count);
        // 300x200 px centred at (640, 360): x edges 490, 500, 780, 790; y edges 260, 280, 440, 460.
        AssertNear(new Vector2(490f, 260f), cells[0].P0);
        AssertNear(new Vector2(500f, 280f), cells[0].P2);
        AssertNear(new Vector2(500f, 280f), cells[4].P0);
        AssertNear(new Vector2(780f, 440f), cells[4].P2);
        AssertNear(new Vector2(10f / 60f, 20f / 60f), cells[4].Uv0);
        // The centre cell samples only what lies between the borders: 10 to 50 of 60 px across and
        // 20 to 40 of 60 px down.
        AssertNear(new Vector2(50f / 60f, 40f / 60f), cells[4].Uv1);
        AssertNear(new Vector2(790f, 460f), cells[8].P2);

        // Smaller than its borders: corners shrink in proportion and the middle cells vanish.
        r.Size = new Vector2(0.1f, 0.2f);
        _host.RunFrame();
        cells = Cells();
        // The panel is now 10x20 px, but its borders need 20x40, so they are halved to 5x10 px.
        // Four such corners fill the whole panel, from (635, 350) to (645, 370), and leave no area
        // for edges or centre.
        Assert.Equal(4, cells.Count);
        AssertNear(new Vector2(635f, 350f), cells[0].P0);
        AssertNear(new Vector2(640f, 360f), cells[0].P2);
    }

    [Fact]
    public void MaskClipsInsideOrOutsideAndClipsNestAndBalance()
    {
        var group = new SceneObject("food");
        group.AddComponent<SortingGroup>();
        var maskObj = new SceneObject("mask", group);
        maskObj.AddComponent<SpriteMask>().Size = new Vector2(1f, 0.5f);
        var inside = Add("inside", parent: group);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        _host.RunFrame();

        var items = RenderSystem.Current.List.Items.ToArray();
        var push = Array.FindIndex(items, i => i.Kind == RenderItemKind.PushClip);
        // FindIndex gives -1 when there is no clip, which fails here too. Index 0 is ruled out
        // because the camera's own item comes before its sprites.
        Assert.True(push > 0);
        // A mask of 1x0.5 units is 100x50 px around (640, 360).
        Assert.Equal(Rect.MinMax(590f, 335f, 690f, 385f), items[push].Clip);
        Assert.Equal(RenderItemKind.Sprite, items[push + 1].Kind);
        Assert.Equal(RenderItemKind.PopClip, items[push + 2].Kind);
        // A pop carries the clip that applies after it, here the full screen again.
        Assert.Equal(new Rect(0, 0, 1280, 720), items[push + 2].Clip);

        inside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        _host.RunFrame();
        var bands = RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.PushClip).Select(i => i.Clip).ToList();
        // A clip is a single rectangle, so the area outside the mask is covered by four of them,
        // none reaching into it.
        Assert.Equal(4, bands.Count);
        Assert.DoesNotContain(bands, b => b.Overlaps(Rect.MinMax(590f, 335f, 690f, 385f)));

        var list = new RenderList();
        list.PushClip(new Rect(0, 0, 100, 100));
        list.PushClip(new Rect(50, 50, 100, 100));
        // A nested clip is cut to the one around it: 50 to 150 meets 0 to 100 and leaves 50 to 100
        // on both axes.
        Assert.Equal(new Rect(50, 50, 50, 50), list.CurrentClip);
        list.PopClip();
        // Items 0 and 1 are the pushes and item 2 is the pop, which restores the outer clip.
        Assert.Equal(new Rect(0, 0, 100, 100), list[2].Clip);
    }

    [Fact]
    public void ScreenEmittersDrawAfterEveryCameraInTheirOwnOrder()
    {
        Add("world");
        // Added before the early one, so only the sort key can put them right.
        var late = new TestEmitter("late", 5);
        var early = new TestEmitter("early", -5);
        RenderSystem.Current.AddEmitter(late);
        RenderSystem.Current.AddEmitter(early);
        _host.RunFrame();

        var sources = RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.FilledRect || i.Kind == RenderItemKind.Sprite)
            .Select(i => i.Source switch { Renderer r => r.Name, TestEmitter e => e.Name, _ => "?" }).ToList();
        // The world sprite stays first although its order 0 is above the early emitter's -5:
        // screen emitters are not sorted among a camera's items.
        Assert.Equal(new[] { "world", "early", "late" }, sources);
    }

    [Fact]
    public void SteadyFramesDoNotAllocate()
    {
        for (var i = 0; i < 200; i++)
        {
            Add("s" + i, order: i % 7, x: (i % 20) * 0.3f - 3f);
        }

        // Lets buffers grow to their working size first, so that only the cost of a repeated build
        // is measured.
        _host.RunFrames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls Build directly, because a whole frame would count work other than the list.
        RenderSystem.Current.Build();
        RenderSystem.Current.Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private List<RenderItem> Cells() =>
        RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.NineSlice).ToList();

    /// <summary>
    /// Fails when there is no item of the kind or more than one, so a test cannot read the wrong
    /// item by chance.
    /// </summary>
    private static RenderItem Single(RenderItemKind kind) =>
        Assert.Single(RenderSystem.Current.List.Items.ToArray(), i => i.Kind == kind);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Draws one fixed rectangle in screen space. The rectangles are all alike, so tests tell
    /// emitters apart by the item's Source, which the render system fills in: Emit does not hand
    /// itself to the list.
    /// </summary>
    private sealed class TestEmitter(string name, int order) : IRenderEmitter
    {
        public string Name { get; } = name;

        public RenderSpace Space => RenderSpace.Screen;

        /// <summary>
        /// Only the middle part, the order, differs between emitters.
        /// </summary>
        public RenderSortKey SortKey => new(0, order, 0);

        public int Layer => 0;

        public Camera2D? TargetCamera => null;

        public void Emit(RenderList list, in RenderView view) => list.AddRect(new Rect(10, 10, 20, 20), Color.Red);
    }
}
