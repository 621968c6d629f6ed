/*
 * Checks how points, rays and simulated taps find colliders in a scene. The constructor adds a
 * camera, Shape places colliders, and the tests either query Physics2D directly or queue input and
 * run frames so that WorldTapSystem raises TapTarget events. Event tests depend on the order of
 * the queued steps, because hover and press state carries over from one frame to the next.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Input;

public sealed class WorldPickTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera2D _camera;

    public WorldPickTests()
    {
        // The host field is initialised before this constructor body runs, so the camera is
        // created with the host already in place.
        _camera = new SceneObject("Camera").AddComponent<Camera2D>();
        _camera.OrthographicSize = 3.6f; // 100 px per unit
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Leaves the collider at its default size unless the test changes it. The raycast distances
    /// rely on those defaults: a box one unit wide and a circle of radius 0.5.
    /// </summary>
    private static T Shape<T>(string name, float x, float y, int layer = 0) where T : Collider2D, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.AddComponent<T>();
    }

    [Theory]
    [InlineData(0.2f, 0.9f, true)]
    [InlineData(0.9f, 0.2f, false)]
    [InlineData(0f, -1.1f, false)]
    public void RotatedScaledBoxContainsPointsInItsOwnFrame(float x, float y, bool inside)
    {
        // After scaling and the quarter turn the box reaches 0.25 sideways and 1 up and down. So
        // (0.2, 0.9) is inside, (0.9, 0.2) is too far right and (0, -1.1) is just below the bottom
        // edge.
        var box = Shape<BoxCollider2D>("box", 0f, 0f);
        box.Size = new Vector2(1f, 0.5f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f); // 2 x 0.5 units, then turned
        box.Transform.LocalRotation = 90f;
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void CirclePolygonAndLayersArePickedAndTheTopMostWins()
    {
        var circle = Shape<CircleCollider2D>("circle", 2f, 0f);
        circle.Radius = 0.5f;
        var triangle = Shape<PolygonCollider2D>("triangle", -2f, 0f);
        triangle.Points = [new(0, 0), new(1, 0), new(0, 1)];
        var hidden = Shape<BoxCollider2D>("hidden", 2f, 0f, layer: 3);

        // The mask has one bit per layer, and ~(1 << 3) accepts all but layer 3. The hidden box
        // covers this point too, so only the mask makes the circle the answer.
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(2.4f, 0f), ~(1 << 3)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2.6f, 0f), 1 << 3));
        Assert.Same(hidden, Physics2D.OverlapPoint(new Vector2(2.2f, 0.2f), 1 << 3));
        // Polygon points are relative to the object, so this is (0.2, 0.2) in the triangle's own
        // frame, where x + y stays below 1.
        Assert.Same(triangle, Physics2D.OverlapPoint(new Vector2(-1.8f, 0.2f)));
        // In the triangle's frame this is (0.8, 0.9): within the bounding square but beyond the
        // slanted edge, so a bounds check alone would wrongly pick it.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-1.2f, 0.9f)));

        // Overlapping objects: the one drawn on top is picked.
        var back = Shape<BoxCollider2D>("back", 0f, 0f);
        back.AddComponent<SpriteRenderer>().SortingOrder = 10;
        var front = Shape<BoxCollider2D>("front", 0f, 0f);
        front.AddComponent<SpriteRenderer>().SortingOrder = 20;
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
        // Sorting orders are read at query time: 0 now ranks below the 10 of the other box without
        // any re-registration.
        front.GetComponent<SpriteRenderer>()!.SortingOrder = 0;
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.Zero));
        // A disabled collider drops out of the query, so the lower-ranked box is found again.
        back.Enabled = false;
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void AColliderWhoseBodyAChildDrawsRanksByThatDrawing()
    {
        var counter = Shape<BoxCollider2D>("counter", 0f, 0f);
        counter.AddComponent<SpriteRenderer>().SortingOrder = 10;
        var guest = Shape<BoxCollider2D>("guest", 0f, 0f);
        var body = new SceneObject("Body", guest.SceneObject).AddComponent<SpriteRenderer>();
        body.SortingOrder = 20;

        // Without a drawing of its own it lost to anything drawn; ranked by its body it is in front.
        Assert.Same(counter, Physics2D.OverlapPoint(Vector2.Zero));
        // The child renderer does not count until it is assigned here; from then on its order of
        // 20 beats the counter's 10.
        guest.SortingRenderer = body;
        Assert.Same(guest, Physics2D.OverlapPoint(Vector2.Zero));
        body.SortingOrder = 5;
        Assert.Same(counter, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void RaycastFindsTheNearestCrossing()
    {
        Shape<BoxCollider2D>("near", 2f, 0f);
        var far = Shape<CircleCollider2D>("far", 5f, 0f);
        // The near box's left face lies at 2 - 0.5 = 1.5, and the normal points back towards the
        // ray's origin.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(1f, 0f));
        Assert.Equal("near", hit.Collider!.Name);
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        hit = Physics2D.Raycast(new Vector2(0f, 0.1f), new Vector2(1f, 0f), 10f, 1 << 0);
        Assert.Equal("near", hit.Collider!.Name);
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(-1f, 0f)).IsHit);
        // The maximum length of 1 ends the ray before the face at 1.5, so nothing is hit.
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(1f, 0f), 1f).IsHit);
        // Moved above the origin, the circle has its lowest point at 3 - 0.5 = 2.5. The box at x =
        // 2 is clear of the upward ray.
        far.Transform.Position = new Vector3(0f, 3f, 0f);
        Assert.Equal(2.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitY).Distance, 4);
    }

    [Fact]
    public void TapNeedsPressAndReleaseOnTheSameObjectAndHoverFollowsThePointer()
    {
        var left = Shape<BoxCollider2D>("left", -2f, 0f);
        var right = Shape<BoxCollider2D>("right", 2f, 0f);
        var leftTap = left.AddComponent<TapTarget>();
        var rightTap = right.AddComponent<TapTarget>();
        var log = new List<string>();
        leftTap.Tapped += () => log.Add("tap left");
        rightTap.Tapped += () => log.Add("tap right");
        leftTap.HoverEntered += () => log.Add("enter left");
        leftTap.HoverExited += () => log.Add("exit left");
        rightTap.PointerUp += () => log.Add("up right");

        var leftScreen = _camera.WorldToScreenPoint(new Vector2(-2f, 0f));
        var rightScreen = _camera.WorldToScreenPoint(new Vector2(2f, 0f));

        // A tap takes two frames, and the hover is reported before the tap itself.
        InputSimulator.Tap(left.SceneObject);
        _host.RunFrames(2);
        Assert.Equal(new[] { "enter left", "tap left" }, log);

        log.Clear();
        // The pointer still rests on the left box from the tap. Pressing on the right box leaves
        // the left one, and releasing over the left box enters it again, yet the up event goes to
        // the right box, which took the press. Neither box is tapped, because press and release
        // fell on different objects.
        InputSimulator.Press(rightScreen);
        InputSimulator.Release(leftScreen);
        _host.RunFrames(2);
        Assert.Equal(new[] { "exit left", "enter left", "up right" }, log);
        Assert.Null(WorldTapSystem.Current.Pressed);

        log.Clear();
        // This is screen position (0, 0), not the world origin, and it lies over neither box.
        InputSimulator.Move(Vector2.Zero);
        _host.RunFrame();
        Assert.Equal(new[] { "exit left" }, log);
        Assert.False(leftTap.IsHovered);
    }

    [Fact]
    public void BlockedPointerReachesNoWorldObject()
    {
        var box = Shape<BoxCollider2D>("box", 0f, 0f);
        var taps = 0;
        box.AddComponent<TapTarget>().Tapped += () => taps++;
        var blocker = new Blocker();
        WorldTapSystem.Current.AddBlocker(blocker);

        InputSimulator.Tap(box.SceneObject);
        _host.RunFrames(2);
        Assert.Equal(0, taps);

        // The same tap now counts once, which shows that the blocker caused the earlier miss and
        // that the blocked tap was not kept for later.
        WorldTapSystem.Current.RemoveBlocker(blocker);
        InputSimulator.Tap(box.SceneObject);
        _host.RunFrames(2);
        Assert.Equal(1, taps);
    }

    private sealed class Blocker : IPointerBlocker
    {
        public bool BlocksPointer(Vector2 screenPosition) => true;
    }
}
